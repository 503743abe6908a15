using Bombslide.Engine;

/// <summary>
/// The bombs counting down in this world, in laying order: what the danger preview reads each frame without
/// searching the scene. A bomb joins when laid and leaves when it blasts or leaves the arena.
/// </summary>
public sealed class LiveBombs
{
    private readonly List<Bomb> _bombs = new();

    public int Count => _bombs.Count;

    public Bomb this[int index] => _bombs[index];

    public static LiveBombs Of(World world) => world.Services.GetOrAdd<LiveBombs>();

    public void Add(Bomb bomb)
    {
        if (!_bombs.Contains(bomb))
        {
            _bombs.Add(bomb);
        }
    }

    public void Remove(Bomb bomb) => _bombs.Remove(bomb);
}
