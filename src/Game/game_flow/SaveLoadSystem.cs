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

    public const int FirstLevel = 1;
    public const int NoCoins = 0;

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

            // A number where the text belongs is no saved data, but it may be what is left of some: keep it.
            if (settings.NumberText(DataKey) is { } other)
            {
                var aside = KeepAside(settings, other);
                World.Log.Warning($"The saved data is a number ({other}), not a text; starting from the initial values. It is kept under \"{aside}\".", this);
            }

            return;
        }

        var dropped = new List<string>();
        var read = SaveDataJson.TryRead(text, dropped, out var problem);
        if (read == null)
        {
            var aside = KeepAside(settings, text);
            World.Log.Warning(
                $"The saved data could not be read ({problem}); starting from the initial values. The unreadable text is kept under \"{aside}\".",
                this);
            read = new SaveLoadData();
        }
        else if (dropped.Count > 0)
        {
            var aside = KeepAside(settings, text);
            World.Log.Warning(
                $"Some of the saved data could not be read: {string.Join("; ", dropped)}. Those keys start from their initial values and the rest is kept; the text as it was is kept under \"{aside}\".",
                this);
        }

        Clamp(read.Game.Level, FirstLevel, "Game.Level");
        Clamp(read.Game.Coins, NoCoins, "Game.Coins");
        Data = read;
    }

    /// <summary>Levels count from 1 and coins from 0; a saved number below that (edited, or from an old fault) is raised to it.</summary>
    private void Clamp(StoredValue<int> value, int least, string key)
    {
        if (value.Value >= least)
        {
            return;
        }

        World.Log.Warning($"The saved \"{key}\" is {value.Value}, below {least}; it is read as {least}.", this);
        value.Value = least;
    }

    /// <summary>
    /// Stores a text that could not be read under <see cref="UnreadableDataKey"/>, or beside it when an earlier one is
    /// there already, so that a second mishap does not throw away the first; returns the key used.
    /// </summary>
    private static string KeepAside(Bombslide.Engine.Platform.SettingsStore settings, string text)
    {
        var key = UnreadableDataKey;
        for (var n = 2; settings.HasKey(key) && settings.GetString(key, "") != text; n++)
        {
            key = UnreadableDataKey + "." + n;
        }

        settings.SetString(key, text);
        return key;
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
