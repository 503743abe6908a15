using Bombslide.Engine.Scenes;

/// <summary>One row of the pool list: which template gets a pool and how many instances it holds.</summary>
public sealed class PoolData
{
    /// <summary>The row's label, kept equal to the template's name (empty without a template).</summary>
    public string name = "";

    /// <summary>The template whose root carries the pooled component.</summary>
    public Template? template;

    public int count;

    public PoolData()
    {
    }

    public PoolData(Template template, int count)
    {
        this.template = template;
        this.count = count;
        name = template.Name;
    }
}
