namespace Bombslide.Engine.UI;

/// <summary>A component that wants pointer-click notifications for its object (see <see cref="PointerEventSystem"/>).</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
