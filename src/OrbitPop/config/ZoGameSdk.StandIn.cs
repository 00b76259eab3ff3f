using System.Collections.Generic;

/// <summary>Stand-in for the platform SDK facade until it lands; drop this file when it does.</summary>
public sealed class ZoGameSdk
{
    public static ZoGameSdk Agent { get; } = new();

    public void initNotification(string title, IReadOnlyList<string> notificationList)
    {
    }
}
