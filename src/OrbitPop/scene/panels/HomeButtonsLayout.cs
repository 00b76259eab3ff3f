/*
 * Fills the home panel's existing button group with three icon buttons, each wired to a click
 * handler of that same panel and carrying its caption as a child.
 */
using System;
using System.Numerics;
using OrbitPop.Art;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>The home screen's buttons along the bottom: share, rate and language, each with its caption.</summary>
public static class HomeButtonsLayout
{
    private const int ShareIcon = 5;
    private const int LanguageIcon = 6;

    public static void Build(UiFactory ui, MainPanelController home)
    {
        // The group must be assigned before this call; the null-forgiving mark checks nothing at
        // run time.
        var group = home.m_buttons!;
        // Centres stand 220 apart and captions are 200 wide, which leaves 20 between neighbouring
        // captions.
        Item(ui, group, "Share", -220f, ArtNames.Icons[ShareIcon], "id_home_share", home.OnClickShare);
        Item(ui, group, "Rate", 0f, ArtNames.StarOn, "id_home_rate", home.OnClickRate);
        Item(ui, group, "Language", 220f, ArtNames.Icons[LanguageIcon], "id_home_language", home.OnClickLanguage);
    }

    private static void Item(UiFactory ui, SceneObject group, string name, float x, string icon, string captionId, Action onClick)
    {
        var button = PanelParts.IconButton(ui, name, group, ArtNames.Buttons[1], icon, UiFactory.Center, new Vector2(x, 14f), 92f, onClick);
        // Dropped by its own height of 40, so the caption hangs just under the button's bottom
        // edge.
        var caption = UiFactory.Label("Caption", button.SceneObject, UiFactory.Bottom, new Vector2(0f, -40f), new Vector2(200f, 40f), 24f, captionId);
        caption.ShrinkToFit = true;
    }
}
