namespace Bombslide.Engine.Scenes;

/// <summary>A component that cannot work without a companion on the same object; adding it adds the companion first.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class RequiresAttribute(Type type) : Attribute
{
    public Type Type { get; } = type;
}
