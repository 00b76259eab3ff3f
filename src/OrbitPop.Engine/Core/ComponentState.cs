namespace OrbitPop.Engine;

/// <summary>Where a component is in its life.</summary>
public enum ComponentState { Created, Started, Destroyed }
