using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Art;
using OrbitPop.Platform.Art;

/// <summary>The coin counter in the top-left corner: a dark pill with the coin icon and the total.</summary>
public static class CoinCounterLayout
{
    public static CoinPanelController Build(UiFactory ui, Canvas canvas)
    {
        var pill = ui.Image("CoinCounter", canvas.SceneObject, ArtNames.PanelDark, UiFactory.TopLeft, new Vector2(24f, -24f), new Vector2(230f, 64f)).SceneObject;
        var icon = ui.Image("CoinIcon", pill, ArtNames.CoinIcon, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(76f, 76f)).SceneObject;
        // Centred on the pill's left end: coins fly to the icon's centre.
        var iconRect = icon.GetComponent<RectTransform>()!;
        iconRect.Pivot = UiFactory.Center;
        iconRect.AnchoredPosition = new Vector2(30f, 0f);
        var number = UiFactory.Label("CoinNumber", pill, new Vector2(1f, 0.5f), new Vector2(-18f, 0f), new Vector2(150f, 56f), 36f);
        number.HorizontalAlignment = HorizontalAlignment.Right;
        var counter = pill.AddComponent<CoinPanelController>();
        counter.m_number = number;
        counter.m_ui_camera = canvas;
        counter.m_coin_icon = icon;
        return counter;
    }
}
