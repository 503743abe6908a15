namespace Bombslide.Engine.UI;

/// <summary>
/// The enabled canvases of a world, kept sorted by sort order (ties in the order they were enabled),
/// so neither drawing nor hit testing ever sorts in the frame.
/// </summary>
internal sealed class CanvasList
{
    private readonly List<Canvas> _items = new();
    private int _nextIndex;

    public int Count => _items.Count;

    public Canvas this[int index] => _items[index];

    public void Add(Canvas canvas)
    {
        if (_items.Contains(canvas))
        {
            return;
        }

        canvas.RegistrationIndex = ++_nextIndex;
        Insert(canvas);
    }

    public void Remove(Canvas canvas) => _items.Remove(canvas);

    public void Reorder(Canvas canvas)
    {
        if (_items.Remove(canvas))
        {
            Insert(canvas);
        }
    }

    private void Insert(Canvas canvas)
    {
        var i = _items.Count;
        while (i > 0 && Before(canvas, _items[i - 1]))
        {
            i--;
        }

        _items.Insert(i, canvas);
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.SortOrder < b.SortOrder || (a.SortOrder == b.SortOrder && a.RegistrationIndex < b.RegistrationIndex);
}
