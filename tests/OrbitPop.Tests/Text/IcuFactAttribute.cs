using OrbitPop.Platform.Text;

namespace OrbitPop.Tests.Text;

/// <summary>A line-breaking test that needs the system's ICU; skipped, with the reason, on a machine without one.</summary>
internal sealed class IcuFactAttribute : FactAttribute
{
    public IcuFactAttribute()
    {
        if (!IcuBreakIterator.IsAvailable) Skip = IcuTheoryAttribute.Reason;
    }
}

/// <summary>A table of line-breaking cases that needs the system's ICU; skipped, with the reason, without one.</summary>
internal sealed class IcuTheoryAttribute : TheoryAttribute
{
    public const string Reason = "no ICU library (libicuuc) on this machine: language line-breaking tests are skipped";

    public IcuTheoryAttribute()
    {
        if (!IcuBreakIterator.IsAvailable) Skip = Reason;
    }
}
