using System;
using System.Collections.Generic;
using System.Globalization;

/// <summary>Text splitting used by the configuration loaders.</summary>
public static partial class CustomFunction
{
    /// <summary>Splits at any of the separator characters; empty pieces stay in the result.</summary>
    public static string[] SplitString(string sourceStr, params char[] sperator) => sourceStr.Split(sperator);

    /// <summary>
    /// Splits and appends every piece parsed as int32 to <paramref name="list"/>, in order.
    /// An empty or malformed piece throws <see cref="FormatException"/>.
    /// </summary>
    public static void SplitStringToInt(string sourceStr, char[] sperator, List<int> list)
    {
        foreach (string piece in SplitString(sourceStr, sperator))
        {
            if (!int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
                throw new FormatException("\"" + piece + "\" in \"" + sourceStr + "\" is not an integer");
            list.Add(value);
        }
    }

    /// <summary>As <see cref="SplitStringToInt"/> with 32-bit floats.</summary>
    public static void SplitStringToFloat(string sourceStr, char[] sperator, List<float> list)
    {
        foreach (string piece in SplitString(sourceStr, sperator))
        {
            if (!float.TryParse(piece, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) || !float.IsFinite(value))
                throw new FormatException("\"" + piece + "\" in \"" + sourceStr + "\" is not a number");
            list.Add(value);
        }
    }
}
