namespace OrbitPop.Engine.UI;

/// <summary>Receives every move of a pointer that went down on its object, wherever the pointer is now.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData e);
}
