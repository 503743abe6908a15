namespace Bombslide.Engine.Scenes;

/// <summary>
/// Behaviours in the order they joined, with joining and leaving in constant time: each member keeps its slot
/// (one for each <see cref="SlotKind"/>, so a particle effect is drawn and updated), a leaver leaves a hole, and
/// the holes are closed up in one ordered pass, when they outnumber the members or when the list is read. A whole
/// pool of fire going back at once so costs one pass, not one search per fire. The window's drawn lists and the per-frame update list are both such lists.
/// <para>
/// A walk over the slots (<see cref="BeginWalk"/> … <see cref="EndWalk"/>) may go on while members join and
/// leave: a leaver's slot empties, a joiner comes after the end the walk began with, and nothing moves until the
/// walk is over, which is where the holes are closed. Anything that would move members during a walk throws.
/// </para>
/// </summary>
internal sealed class SlotList<T>
    where T : Behaviour
{
    // A hole is a null entry; there are none whenever the list is handed out.
    private readonly List<T> _slots = new();
    private readonly SlotKind _kind;
    private int _holes;
    private int _reserved;
    private bool _walking;

    public SlotList(SlotKind kind) => _kind = kind;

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
        if (SlotOf(member) >= 0)
        {
            return;
        }

        SlotOf(member) = _slots.Count;
        _slots.Add(member);
    }

    public void Remove(T member)
    {
        var slot = SlotOf(member);
        if (slot < 0 || slot >= _slots.Count || !ReferenceEquals(_slots[slot], member))
        {
            return;
        }

        SlotOf(member) = -1;
        if (slot == _slots.Count - 1 && !_walking)
        {
            _slots.RemoveAt(slot);
            return;
        }

        _slots[slot] = null!;
        _holes++;
        if (_holes * 2 > _slots.Count && !_walking)
        {
            Compact();
        }
    }

    /// <summary>Starts a walk over the slots as they stand; the count of slots to walk.</summary>
    public int BeginWalk()
    {
        if (_walking)
        {
            throw new InvalidOperationException("This list is being walked already; a walk cannot start inside another.");
        }

        _walking = true;
        return _slots.Count;
    }

    /// <summary>The member in a slot below the walk's count, or null where one left during the walk (or before).</summary>
    public T? At(int slot) => _slots[slot];

    /// <summary>Ends the walk; the holes it left are closed here once they outnumber the members.</summary>
    public void EndWalk()
    {
        _walking = false;
        if (_holes * 2 > _slots.Count)
        {
            Compact();
        }
    }

    /// <summary>The member's place in this kind of list; −1 while it is in none.</summary>
    private ref int SlotOf(T member) => ref _kind == SlotKind.Updated ? ref member.UpdateSlot : ref member.DrawSlot;

    private void Compact()
    {
        if (_walking)
        {
            throw new InvalidOperationException("The list was read while it is being walked: its members cannot move under the walker.");
        }

        var kept = 0;
        for (var i = 0; i < _slots.Count; i++)
        {
            var member = _slots[i];
            if (member is null)
            {
                continue;
            }

            SlotOf(member) = kept;
            _slots[kept++] = member;
        }

        _slots.RemoveRange(kept, _slots.Count - kept);
        _holes = 0;
    }
}
