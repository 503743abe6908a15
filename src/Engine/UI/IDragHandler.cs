namespace Bombslide.Engine.UI;

/// <summary>A component that wants the pointer's movement while a press that began on its object is held.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
