/// <summary>
/// The flames alight now, kept in the world's services so each glow can join and leave without knowing who moves
/// them. Order means nothing here: each glow follows its own clock.
/// </summary>
public sealed class FireGlowList
{
    private readonly List<FireGlow> _lit = new(ArenaPoolList.FireObjects);

    public int Count => _lit.Count;

    public FireGlow this[int index] => _lit[index];

    public void Add(FireGlow glow)
    {
        if (glow.ListSlot >= 0)
        {
            return;
        }

        glow.ListSlot = _lit.Count;
        _lit.Add(glow);
    }

    public void Remove(FireGlow glow)
    {
        var slot = glow.ListSlot;
        if (slot < 0)
        {
            return;
        }

        var last = _lit.Count - 1;
        var moved = _lit[last];
        _lit[slot] = moved;
        moved.ListSlot = slot;
        _lit.RemoveAt(last);
        glow.ListSlot = -1;
    }
}
