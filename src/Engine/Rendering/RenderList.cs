namespace Bombslide.Engine.Rendering;

/// <summary>
/// The components of one kind in the order they joined, with joining and leaving in constant time: each member
/// knows its slot, a leaver leaves a hole, and the holes are closed up in one ordered pass, when they outnumber
/// the members or when the list is read. A whole pool of fire going back at once so costs one pass, not one
/// search per fire, and the order the window draws in is the order of enabling, as it always was.
/// </summary>
internal sealed class RenderList<T>
    where T : class, IRenderListed
{
    // A hole is a null entry; there are none whenever the list is handed out.
    private readonly List<T> _slots = new();
    private int _holes;
    private int _reserved;

    /// <summary>The members in joining order, holes closed; do not keep it across a join or a leave.</summary>
    public IReadOnlyList<T> Members
    {
        get
        {
            if (_holes > 0)
            {
                Compact();
            }

            return _slots;
        }
    }

    /// <summary>
    /// Room for <paramref name="members"/> more at once. Holes are closed only once they outnumber the members,
    /// so the list may stretch to twice its members before it shrinks back.
    /// </summary>
    public void Reserve(int members)
    {
        _reserved += members;
        _slots.EnsureCapacity(2 * _reserved + 1);
    }

    public void Add(T member)
    {
        if (member.RenderSlot >= 0)
        {
            return;
        }

        member.RenderSlot = _slots.Count;
        _slots.Add(member);
    }

    public void Remove(T member)
    {
        var slot = member.RenderSlot;
        if (slot < 0 || slot >= _slots.Count || !ReferenceEquals(_slots[slot], member))
        {
            return;
        }

        member.RenderSlot = -1;
        if (slot == _slots.Count - 1)
        {
            _slots.RemoveAt(slot);
            return;
        }

        _slots[slot] = null!;
        _holes++;
        if (_holes * 2 > _slots.Count)
        {
            Compact();
        }
    }

    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < _slots.Count; i++)
        {
            var member = _slots[i];
            if (member is null)
            {
                continue;
            }

            member.RenderSlot = kept;
            _slots[kept++] = member;
        }

        _slots.RemoveRange(kept, _slots.Count - kept);
        _holes = 0;
    }
}
