using OrbitPop.Engine;

/// <summary>Sizes its camera so that the view is always <see cref="s_devWidth"/> world units wide.</summary>
public sealed class Camera2DAutoAdaptor : Component
{
    /// <summary>Visible world width: x from −3.6 to 3.6 are the side walls.</summary>
    public const float s_devWidth = 7.2f;

    /// <summary>Half-height that shows <see cref="s_devWidth"/> across a screen of this shape.</summary>
    public static float HalfHeightFor(float screenWidth, float screenHeight) => s_devWidth / (screenWidth / screenHeight) * 0.5f;

    /// <summary>Runs when the component is added; the camera must already be on the object.</summary>
    public override void Awake()
    {
        var camera = GetComponent<Camera>();
        if (camera == null)
        {
            Log.Warning($"Camera2DAutoAdaptor on '{SceneObject.Name}' has no camera to size");
            return;
        }
        camera.OrthographicSize = HalfHeightFor(Screen.Width, Screen.Height);
    }
}
