/// <summary>
/// Turns the saved level number (1, 2, 3, … without end) into a level scene index 1 … N and asks the level
/// provider beside it to load that scene. After level N the game loops over the levels, skipping the first
/// <see cref="levelOffset"/> of them.
/// </summary>
public sealed class LevelsController : MonoSingleton<LevelsController>
{
    public const string NoProviderWarning = "Провайдер не выбран! Так это не работает";

    /// <summary>First levels the loop skips once all N have been played; kept in 0 … N − 1.</summary>
    public int levelOffset;

    private ILevelProvider? levelProvider;

    /// <summary>Raised at every load request.</summary>
    public event Action? OnLevelLoadingStart;

    /// <summary>Relays the provider's notice: the level scene with this index is ready.</summary>
    public event Action<int>? OnLevelLoaded;

    public int LevelsCount => levelProvider?.LevelsCount ?? 0;

    protected override void OnCreated()
    {
        base.OnCreated();
        levelProvider = Owner.GetComponent<ILevelProvider>();
        if (levelProvider == null)
        {
            World.Log.Warning(NoProviderWarning, this);
            return;
        }

        levelProvider.OnLevelLoaded += TriggerEvent;
    }

    protected override void OnFirstFrame()
    {
        GameC.Instance.OnLevelStartLoading += LoadLevel;
    }

    public void LoadLevel(int levelNumber)
    {
        OnLevelLoadingStart?.Invoke();
        levelProvider?.LoadLevel(AdjustLevelNumber(levelNumber));
    }

    public void TriggerEvent(int sceneId) => OnLevelLoaded?.Invoke(sceneId);

    /// <summary>
    /// Levels 1 … N once in order, then levelOffset + 1 … N forever. A number below 1 (only a developer can
    /// type one) plays level 1: the mapping would otherwise give 0, the main scene, or a negative index.
    /// With no levels at all the answer is 0, which no provider loads.
    /// </summary>
    public int AdjustLevelNumber(int levelNumber)
    {
        var count = LevelsCount;
        if (count < 1)
        {
            return 0;
        }

        if (levelNumber < 1)
        {
            return 1;
        }

        // The editor keeps the offset in range; a value set from code is held there too, since an offset of N
        // or more would divide by zero below.
        var offset = Math.Clamp(levelOffset, 0, count - 1);
        if (levelNumber > count && offset >= 1)
        {
            return ((levelNumber - 1 - offset) % (count - offset)) + offset + 1;
        }

        return ((levelNumber - 1) % count) + 1;
    }

    protected override void OnValidate()
    {
        levelProvider ??= Owner.GetComponent<ILevelProvider>();
        if (levelOffset > LevelsCount - 1)
        {
            levelOffset = LevelsCount - 1;
        }

        if (levelOffset < 0)
        {
            levelOffset = 0;
        }
    }
}
