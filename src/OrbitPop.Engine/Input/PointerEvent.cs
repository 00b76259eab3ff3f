using System.Numerics;

namespace OrbitPop.Engine;

/// <summary>One pointer event in window pixels (origin top-left). The mouse is pointer −1.</summary>
public readonly record struct PointerEvent(PointerPhase Phase, int PointerId, Vector2 ScreenPosition);
