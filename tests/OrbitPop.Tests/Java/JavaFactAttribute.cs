namespace OrbitPop.Tests.Java;

/// <summary>A test through the real Java VM; skipped, with the reason, where there is no JDK.</summary>
internal sealed class JavaFactAttribute : FactAttribute
{
    public JavaFactAttribute()
    {
        if (JavaBridgeBuild.Unavailable is { } reason) Skip = reason;
    }
}
