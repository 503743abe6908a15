namespace Bombslide.Engine.UI;

/// <summary>A component that wants pointer-down notifications for its object (see <see cref="PointerEventSystem"/>).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
