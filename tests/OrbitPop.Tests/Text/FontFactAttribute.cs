namespace OrbitPop.Tests.Text;

/// <summary>A text test that needs Noto faces for <c>letters</c>; skipped, with the reason, where they are missing.</summary>
internal sealed class FontFactAttribute : FactAttribute
{
    public FontFactAttribute(string letters = InstalledFonts.Latin)
    {
        if (InstalledFonts.Missing(letters) is { } reason) Skip = reason;
    }
}

/// <summary>A table of text cases that needs Noto faces for <c>letters</c>; skipped, with the reason, where they are missing.</summary>
internal sealed class FontTheoryAttribute : TheoryAttribute
{
    public FontTheoryAttribute(string letters = InstalledFonts.Latin)
    {
        if (InstalledFonts.Missing(letters) is { } reason) Skip = reason;
    }
}
