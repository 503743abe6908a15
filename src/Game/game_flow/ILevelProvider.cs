/// <summary>A source of levels: loads level number 1 … N and says when it is ready.</summary>
public interface ILevelProvider
{
    /// <summary>Raised with the level scene index once that level is loaded and ready.</summary>
    event Action<int>? OnLevelLoaded;

    int LevelsCount { get; }

    void LoadLevel(int number);
}
