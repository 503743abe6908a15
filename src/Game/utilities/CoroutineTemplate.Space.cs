public static partial class CoroutineTemplate
{
    /// <summary>Whether a transform routine works on world or local values.</summary>
    public enum Space
    {
        World = 0,
        Self = 1,
    }
}
