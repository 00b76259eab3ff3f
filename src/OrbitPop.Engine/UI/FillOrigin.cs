namespace OrbitPop.Engine.UI;

/// <summary>Where a fill starts. A horizontal fill honours Left and Right; Bottom and Top start it at the left.</summary>
public enum FillOrigin { Bottom, Right, Top, Left }
