namespace OrbitPop.Platform.Ads;

/// <summary>The command-line words of <see cref="AdFillMode"/>.</summary>
public static class AdFillModes
{
    /// <summary>Reads exactly "fill", "nofill" or "fail".</summary>
    public static bool TryParse(string text, out AdFillMode mode)
    {
        switch (text)
        {
            case "fill": mode = AdFillMode.Fill; return true;
            case "nofill": mode = AdFillMode.NoFill; return true;
            case "fail": mode = AdFillMode.Fail; return true;
            default: mode = AdFillMode.Fill; return false;
        }
    }
}
