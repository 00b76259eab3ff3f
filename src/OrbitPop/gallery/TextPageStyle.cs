using System;
using System.Linq;
using System.Numerics;
using OrbitPop.Art;
using OrbitPop.Engine;

namespace OrbitPop.Gallery;

/// <summary>
/// One look of boxed text in the panels: the plate sprite and its size, the text box inside it,
/// the label's size and its shrinking limit, and the text ids set in that look.
/// </summary>
internal sealed record TextPageStyle(string Name, string Sprite, Vector2 Plate, Vector2 TextBox, float FontSize, float MinFontSize,
    bool Wrap, Color TextColor, string[] Ids)
{
    private static readonly Color s_light = Color.White;
    private static readonly Color s_ink = Color.FromBytes(86, 52, 30);

    /// <summary>Every style, by its page name.</summary>
    public static readonly TextPageStyle[] All =
    {
        new("buttons", ArtNames.Buttons[0], new Vector2(320f, 100f), new Vector2(270f, 66f), 40f, 22f, true, s_light, new[]
        {
            "id_revive_revive", "id_revive_skip", "id_shop_select", "id_shop_watch", "id_offline_collect", "id_offline_double",
            "id_ok", "id_close", "id_rating_store", "id_rating_feedback", "id_share_do", "id_share_not_now",
            "id_network_open", "id_network_skip", "id_new_cannon_use", "id_promo_play", "id_upgrade_free", "id_ad_close",
        }),
        new("titles", ArtNames.Ribbon, new Vector2(540f, 110f), new Vector2(390f, 62f), 44f, 22f, false, s_light, new[]
        {
            "id_level_clear", "id_revive_title", "id_game_over", "id_shop_title", "id_new_cannon_title", "id_offline_title",
            "id_language_title", "id_rating_title", "id_share_title", "id_network_title", "id_promo_title",
        }),
        new("dialogs", ArtNames.Panel, new Vector2(620f, 116f), new Vector2(560f, 84f), 30f, 18f, true, s_ink, new[]
        {
            "id_offline_desc", "id_rating_desc", "id_share_desc", "id_network_desc", "id_ad_watch_to_end", "id_ad_no_video",
            "id_ad_loading", "id_guide_move", "id_guide_speed", "id_guide_power", "id_guide_coin",
        }),
        new("tiles", ArtNames.Tile, new Vector2(240f, 112f), new Vector2(210f, 84f), 30f, 16f, true, s_light, new[]
        {
            "id_upgrade_speed", "id_upgrade_power", "id_upgrade_coin", "id_upgrade_speed_tip", "id_upgrade_power_tip",
            "id_upgrade_coin_tip", "id_upgrade_max", "id_shop_in_use", "id_shop_locked", "id_cannon_unlock_tip", "id_ad_countdown",
        }),
    };

    /// <summary>The style of a page name, or null.</summary>
    public static TextPageStyle? Named(string name) => All.FirstOrDefault(s => s.Name == name);

    /// <summary>The page names, for messages.</summary>
    public static string Names => string.Join(", ", All.Select(s => s.Name));
}
