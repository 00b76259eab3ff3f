namespace OrbitPop.Platform.Ads;

/// <summary>The command-line words of <see cref="AdFillMode"/>.</summary>
public static class AdFillModes
{
    /// <summary>Reads "fill", "nofill" or "fail" (any letter case); nothing else.</summary>
    public static bool TryParse(string text, out AdFillMode mode)
    {
        switch (text.ToLowerInvariant())
        {
            case "fill": mode = AdFillMode.Fill; return true;
            case "nofill": mode = AdFillMode.NoFill; return true;
            case "fail": mode = AdFillMode.Fail; return true;
            default: mode = AdFillMode.Fill; return false;
        }
    }
}
