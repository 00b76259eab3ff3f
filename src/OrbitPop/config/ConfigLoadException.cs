using System;

/// <summary>
/// The configuration document cannot be used: it is missing, does not parse, or lacks a table,
/// a column or a well-formed cell that the game reads. The message is one line naming what is wrong.
/// </summary>
public sealed class ConfigLoadException : Exception
{
    public ConfigLoadException(string message) : base(message) { }

    public ConfigLoadException(string message, Exception inner) : base(message, inner) { }
}
