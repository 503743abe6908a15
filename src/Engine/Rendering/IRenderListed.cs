namespace Bombslide.Engine.Rendering;

/// <summary>A rendering component's place in its <see cref="RenderList{T}"/>: −1 while it is in none.</summary>
internal interface IRenderListed
{
    int RenderSlot { get; set; }
}
