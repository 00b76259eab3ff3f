/// <summary>The crash reporter's identifier of this application (a build setting).</summary>
public static class CrashReporterSettings
{
    public const string AppId = "7f3a9c01be";
}
