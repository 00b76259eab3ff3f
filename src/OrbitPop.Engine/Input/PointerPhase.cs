namespace OrbitPop.Engine;

/// <summary>What a pointer did.</summary>
public enum PointerPhase { Down, Move, Up }
