using System.Collections.Generic;

/// <summary>The local notification texts: read once at start and handed to the platform SDK.</summary>
public sealed class NotificationTable
{
    public static NotificationTable Instance() => Singleton<NotificationTable>.Instance();

    /// <summary>Title of every notification.</summary>
    public const string Title = "Orbit Pop";

    public void Load(ConfigDB db)
    {
        var texts = new List<string>();
        RowReader.ReadAll(db, "notification", new[] { "value" }, row => row.Item.Get("value")!, texts);
        ZoGameSdk.Agent.initNotification(Title, texts.ToArray());
    }
}
