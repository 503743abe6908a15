using System.Collections;
using Bombslide.Engine.Routines;

/// <summary>
/// Owns the saved data for the whole run: reads it from the settings store when created, and writes it back as
/// one JSON text under <see cref="DataKey"/>. Save requests that follow a write within <see cref="saveDelay"/>
/// seconds are merged into one more write at the end of the delay.
/// </summary>
public sealed class SaveLoadSystem : MonoSingleton<SaveLoadSystem>
{
    public const string DataKey = "Data";

    /// <summary>Where a saved text that could not be read is kept, so nothing the player had is thrown away.</summary>
    public const string UnreadableDataKey = "Data.unreadable";

    /// <summary>Scaled seconds after a write during which further save requests are merged.</summary>
    public float saveDelay;

    private float delay;
    private bool needSave;

    public SaveLoadData Data { get; private set; } = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        LoadData();
    }

    public void LoadData()
    {
        var settings = World.Settings;
        var text = settings.GetString(DataKey, "");
        if (text.Length == 0)
        {
            Data = new SaveLoadData();
            return;
        }

        var read = SaveDataJson.TryRead(text, out var problem);
        if (read == null)
        {
            settings.SetString(UnreadableDataKey, text);
            World.Log.Warning(
                $"The saved data could not be read ({problem}); starting from the initial values. The unreadable text is kept under \"{UnreadableDataKey}\".",
                this);
            read = new SaveLoadData();
        }

        Data = read;
    }

    /// <summary>Every changing write of a stored value asks for this.</summary>
    public void Save()
    {
        if (delay > 0f)
        {
            needSave = true;
        }
        else
        {
            SaveData();
        }
    }

    public void ForceSave() => SaveData();

    /// <summary>Writes now (the store decides when it reaches the disk) and starts the merge delay.</summary>
    public void SaveData()
    {
        if (Data == null)
        {
            return;
        }

        World.Settings.SetString(DataKey, SaveDataJson.Write(Data));
        needSave = false;
        StartRoutine(DelayCountdown());
    }

    private IEnumerator DelayCountdown()
    {
        delay = saveDelay;
        while (delay > 0f)
        {
            yield return Wait.NextFrame;
            delay -= World.Clock.DeltaTime;
        }

        delay = 0f;
        if (needSave)
        {
            SaveData();
        }
    }

    /// <summary>A merged write still pending is not lost with the system.</summary>
    protected override void OnDestroyed()
    {
        if (needSave && Data != null)
        {
            World.Settings.SetString(DataKey, SaveDataJson.Write(Data));
            needSave = false;
        }
    }
}
