/// <summary>The player's progress: the saved level number and the coin balance.</summary>
public sealed class GameData
{
    public StoredValue<int> Level = new(1);

    public StoredValue<int> Coins = new(0);
}
