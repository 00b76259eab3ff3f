namespace OrbitPop.Engine.UI;

/// <summary>Receives a pointer going down over its object (or over a child without a handler of its own).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}
