using System.Globalization;
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Art;
using OrbitPop.Platform.Art;

namespace OrbitPop.Gallery;

/// <summary>
/// Takes the pointer anywhere in the field: a hand follows it while it is down, and each down and
/// up is logged with its window position, so input can be checked by hand or by a script. Back
/// (Esc), with no dialog open, is logged too.
/// </summary>
internal sealed class PointerProbe : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private SpriteRenderer m_hand = null!;

    public static void Build(Canvas canvas, BakedArt art)
    {
        var surface = RectTransform.Create("pointer probe", canvas.SceneObject);
        surface.Stretch(Vector2.Zero, Vector2.One);
        surface.SceneObject.AddComponent<Image>().Color = Color.Clear;
        var probe = surface.SceneObject.AddComponent<PointerProbe>();

        var hand = new SceneObject("pointer hand");
        probe.m_hand = hand.AddComponent<SpriteRenderer>();
        probe.m_hand.Sprite = art.Get(ArtNames.Hand);
        probe.m_hand.SortingOrder = 100;
        hand.SetActive(false);
    }

    public override void Awake()
    {
        var input = GameEngine.Current.GetService<UIInputSystem>();
        if (input != null) Subscribe(() => input.OnBack.AddListener(LogBack), () => input.OnBack.RemoveListener(LogBack));
    }

    public void OnPointerDown(PointerEventData e)
    {
        Log.Info("gallery: pointer " + e.PointerId + " down at " + Format(e.ScreenPosition));
        m_hand.SceneObject.SetActive(true);
        Follow(e);
    }

    public void OnDrag(PointerEventData e) => Follow(e);

    public void OnPointerUp(PointerEventData e)
    {
        Log.Info("gallery: pointer " + e.PointerId + " up at " + Format(e.ScreenPosition));
        m_hand.SceneObject.SetActive(false);
    }

    private static void LogBack() => Log.Info("gallery: back");

    private void Follow(PointerEventData e) => m_hand.Transform.LocalPosition = new Vector3(e.GetWorldPosition(), 0f);

    private static string Format(Vector2 p) =>
        ((int)p.X).ToString(CultureInfo.InvariantCulture) + ", " + ((int)p.Y).ToString(CultureInfo.InvariantCulture);
}
