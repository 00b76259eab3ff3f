namespace OrbitPop.Engine;

/// <summary>How the lines of a multi-line label sit against each other inside its texture.</summary>
public enum TextLineAlign { Left, Center, Right }
