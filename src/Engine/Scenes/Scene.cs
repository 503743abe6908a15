namespace Bombslide.Engine.Scenes;

/// <summary>A loaded (or loading) scene: its roots, name, path and build index.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(string name, string path, int buildIndex)
    {
        Name = name;
        Path = path;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    public string Path { get; }

    /// <summary>Position in the build's scene list; -1 for scenes outside it.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; }

    public int RootCount => _roots.Count;

    public SceneObject GetRoot(int index) => _roots[index];

    public void GetRootObjects(List<SceneObject> results) => results.AddRange(_roots);

    /// <summary>The first top-level object of that name, or null: how composition code finds a sibling group.</summary>
    public SceneObject? FindRoot(string name)
    {
        for (var i = 0; i < _roots.Count; i++)
        {
            if (_roots[i].Name == name)
            {
                return _roots[i];
            }
        }

        return null;
    }

    internal List<SceneObject> Roots => _roots;

    // The object remembers which list it is in, so adding one of many roots is not a search of them all.
    internal void AddRoot(SceneObject obj)
    {
        if (obj.ListedAsRootIn == this)
        {
            return;
        }

        obj.ListedAsRootIn?.RemoveRoot(obj);
        obj.ListedAsRootIn = this;
        _roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj)
    {
        if (obj.ListedAsRootIn != this)
        {
            return;
        }

        obj.ListedAsRootIn = null;
        _roots.Remove(obj);
    }

    public override string ToString() => $"{Name} (#{BuildIndex})";
}
