namespace OrbitPop.Engine;

/// <summary>Severity of a log line; a detail line goes to the log file (and hooks) but not to the console.</summary>
public enum LogLevel { Info, Warning, Error, Detail }
