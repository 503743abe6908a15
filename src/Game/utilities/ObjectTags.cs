/// <summary>Tags the arena's contacts compare against.</summary>
public static class ObjectTags
{
    public const string Player = "Player";
}
