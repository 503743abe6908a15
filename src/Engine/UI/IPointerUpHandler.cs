namespace Bombslide.Engine.UI;

/// <summary>A component that wants pointer-up notifications for its object (see <see cref="PointerEventSystem"/>).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
