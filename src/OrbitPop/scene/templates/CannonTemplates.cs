/*
 * Builds a cannon as a small object tree: a root with the trigger box and controller, and child
 * sprites for two wheels, barrel and muzzle flash. Cannon places the children from the shared
 * CannonRig, gives the barrel and the flash a frame clip each, and gives the barrel and wheels a
 * red pulse. The controller goes on last because it is handed references to those parts. The id
 * changes only the root's name and the art, so the rig and trigger box are the same for every
 * cannon.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Art;
using OrbitPop.Platform.Art;

/// <summary>
/// The five cannon templates: body and barrel with its "attack" recoil clip, the muzzle flash "fire"
/// clip, two wheels, the colour tweens of the dying look, and a trigger on the "Cannon" layer.
/// </summary>
public sealed class CannonTemplates
{
    public const int FrameRate = 30;

    /// <summary>The dying look: the parts pulse red until the game goes on.</summary>
    public static readonly Color DeadColor = new(1f, 0.3f, 0.3f, 1f);

    /// <summary>
    /// Seconds for one way of the pulse; the yoyo doubles it, so red and back takes 0.5 s.
    /// </summary>
    public const float DeadPulse = 0.25f;

    private static readonly Vector2 s_collider_size = new(1.1f, 1.5f);

    private readonly Func<string, Sprite> m_sprite;

    public CannonTemplates(Func<string, Sprite> sprite) => m_sprite = sprite;

    /// <summary>A fresh cannon of this id (1 to 5), standing on its origin.</summary>
    public SceneObject Cannon(int id)
    {
        CannonRig rig = CannonRig.Standard;
        var root = new SceneObject("Cannon" + id) { Layer = PhysicsLayers.Cannon };
        // Raised by half its height, the box stands on the origin: y runs from 0 to 1.5 and x from
        // -0.55 to 0.55.
        root.AddComponent(new BoxCollider { Size = s_collider_size, Offset = new Vector2(0f, s_collider_size.Y * 0.5f) });

        var left = Part(root, "LeftWheel", ArtNames.CannonWheel(id), rig.LeftWheel, SortingOrders.Cannon);
        var right = Part(root, "RightWheel", ArtNames.CannonWheel(id), rig.RightWheel, SortingOrders.Cannon);
        var barrel = Part(root, "Barrel", ArtNames.CannonBarrel(id), rig.Barrel, SortingOrders.Cannon + 1);
        // Without a sprite the flash shows nothing until one is set; its order of 92 puts it over
        // the barrel (91) and wheels (90).
        var fire = Part(root, "Fire", null, rig.Muzzle, SortingOrders.Cannon + 2);

        var hole_anim = barrel.SceneObject.AddComponent<FrameAnimation2D>();
        hole_anim.m_clips = new[] { Clip("attack", f => ArtNames.CannonAttack(id, f)) };
        var fire_anim = fire.SceneObject.AddComponent<FrameAnimation2D>();
        fire_anim.m_clips = new[] { Clip("fire", f => ArtNames.CannonFire(id, f)) };

        root.AddComponent(new CannonController
        {
            m_hole_anim = hole_anim,
            m_fire = fire_anim,
            m_hole_render = barrel,
            m_lwheel_render = left,
            m_rwheel_render = right,
            m_hole_color_tween = DeadTween(barrel),
            m_lwheel_color_tween = DeadTween(left),
            m_rwheel_color_tween = DeadTween(right),
            m_left_wheel = left.SceneObject,
            m_right_wheel = right.SceneObject,
        });
        return root;
    }

    private SpriteRenderer Part(SceneObject root, string name, string? sprite, Vector2 at, int order)
    {
        var part = new SceneObject(name, root);
        part.Transform.LocalPosition = new Vector3(at, 0f);
        return part.AddComponent(new SpriteRenderer { Sprite = sprite == null ? null : m_sprite(sprite), SortingOrder = order });
    }

    private FrameAnim2DClip Clip(string name, Func<int, string> frame)
    {
        var sprites = new List<Sprite>();
        // Frames count from 0, and each sprite is looked up now, while the cannon is built, not
        // when the clip plays.
        for (int f = 0; f < ArtNames.CannonFrames; f++) sprites.Add(m_sprite(frame(f)));
        return new FrameAnim2DClip(name) { m_frame_rate = FrameRate, m_sprites = sprites };
    }

    /// <summary>
    /// The loop has no end of its own, so whatever starts this tween must also stop it.
    /// </summary>
    private static TweenAnimation DeadTween(SpriteRenderer renderer) =>
        renderer.SceneObject.AddComponent(new TweenAnimation
        {
            Build = _ => renderer.DOColor(DeadColor, DeadPulse).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo),
        });
}
