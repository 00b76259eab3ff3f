using System.Numerics;

namespace OrbitPop.Engine;

/// <summary>
/// The game camera's pass: clears the play field to the camera's background colour (or fills it,
/// when the camera asks for a fill), then draws
/// every live <see cref="SpriteRenderer"/> of the scene by <see cref="SpriteRenderer.SortingOrder"/>
/// (ties in creation order) as quads in window pixels. Allocates nothing once its buffer has grown.
/// </summary>
public sealed class SpriteBatcher : IDrawPass
{
    private readonly World m_world;
    private readonly SpriteDrawOrder m_order = new();
    private VisibleSprite[] m_visible = new VisibleSprite[256];
    private int m_count;

    public SpriteBatcher(World world) => m_world = world;

    private struct VisibleSprite
    {
        public SpriteRenderer Renderer;
        public Matrix4x4 LocalToWorld;
    }

    public void Append(DrawList list)
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var view = FieldView.Of(camera);
        var background = camera.BackgroundColor;
        if (background.A >= 1f && !camera.FillsBackground) list.FieldBackground = background;
        else if (background.A > 0f) AddFieldFill(list, background);

        m_count = 0;
        m_order.Begin();
        var live = m_world.Sprites.Live;
        for (int i = 0; i < live.Count; i++)
        {
            var r = live[i];
            // Kept by the transform: made again only when it or a parent moved.
            if ((r.Mesh != null ? r.Mesh.Count > 0 : r.Sprite != null) && r.Color.A > 0f) Add(r, r.Transform.LocalToWorld);
        }
        foreach (int i in m_order.End())
        {
            ref var visible = ref m_visible[i];
            var renderer = visible.Renderer;
            if (renderer.Mesh != null) SpriteQuad.AppendMesh(list, renderer, renderer.Mesh, visible.LocalToWorld, view);
            else SpriteQuad.Append(list, renderer, visible.LocalToWorld, view);
            visible.Renderer = null!;
        }
    }

    private void Add(SpriteRenderer renderer, in Matrix4x4 localToWorld)
    {
        if (m_count == m_visible.Length) Array.Resize(ref m_visible, m_count * 2);
        m_visible[m_count].Renderer = renderer;
        m_visible[m_count].LocalToWorld = localToWorld;
        m_count++;
        m_order.Add(renderer);
    }

    private static void AddFieldFill(DrawList list, Color color)
    {
        var f = Screen.FieldRect;
        var uv = Vector2.Zero;
        list.AddQuad(null,
            new DrawVertex(new Vector2(f.X, f.Y), uv, color),
            new DrawVertex(new Vector2(f.X + f.Z, f.Y), uv, color),
            new DrawVertex(new Vector2(f.X + f.Z, f.Y + f.W), uv, color),
            new DrawVertex(new Vector2(f.X, f.Y + f.W), uv, color));
    }
}
