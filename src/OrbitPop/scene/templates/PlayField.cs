using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Platform.Art;

/// <summary>
/// The gameplay part of the scene: the catalogue filled with the baked art and the gameplay
/// templates, the game camera, the background with its ground marker, which trigger layers touch,
/// and the touch surface of the field (the lowest child of the given canvas, so build it first;
/// the caller points it at the home screen that starts a game).
/// </summary>
public sealed class PlayField
{
    private PlayField(ResourcesCenter resources, Camera camera, SceneObject background, InputManager input)
    {
        Resources = resources;
        Camera = camera;
        Background = background;
        Input = input;
    }

    public ResourcesCenter Resources { get; }
    public Camera Camera { get; }
    public SceneObject Background { get; }
    public InputManager Input { get; }

    /// <summary>Builds the play field in the running engine's scene.</summary>
    public static PlayField Build(BakedArt art, SceneObject canvas)
    {
        StageTemplate.ConfigureLayers(PhysicsWorld.Current.Layers);
        var resources = new SceneObject("ResourcesCenter").AddComponent<ResourcesCenter>();
        CatalogueArt.Fill(resources, art);
        resources.m_templates = GameplayTemplates.All(art);
        var stage = new StageTemplate(art.Get);
        Camera camera = stage.GameCamera().GetComponent<Camera>()!;
        SceneObject background = stage.Background();
        InputManager input = StageTemplate.InputSurface(canvas, camera);
        return new PlayField(resources, camera, background, input);
    }
}
