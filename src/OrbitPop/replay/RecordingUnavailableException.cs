using System;

namespace OrbitPop.Replay;

/// <summary>The recording asked for on the command line cannot be written: the run does not start.</summary>
public sealed class RecordingUnavailableException(string message, Exception inner) : Exception(message, inner);
