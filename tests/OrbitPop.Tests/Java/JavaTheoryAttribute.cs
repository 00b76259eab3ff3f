namespace OrbitPop.Tests.Java;

/// <summary>A table of tests through the real Java VM; skipped, with the reason, where there is no JDK.</summary>
internal sealed class JavaTheoryAttribute : TheoryAttribute
{
    public JavaTheoryAttribute()
    {
        if (JavaBridgeBuild.Unavailable is { } reason) Skip = reason;
    }
}
