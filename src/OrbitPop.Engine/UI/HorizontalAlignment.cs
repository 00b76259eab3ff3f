namespace OrbitPop.Engine.UI;

/// <summary>Where a label's text sits across its rect (or its anchor), and how its lines align.</summary>
public enum HorizontalAlignment { Left, Center, Right }
