namespace OrbitPop.Engine.UI;

/// <summary>Where a label's text sits up and down its rect (or its anchor).</summary>
public enum VerticalAlignment { Top, Middle, Bottom }
