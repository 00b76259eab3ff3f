/*
 * Assembles each cannon from baked sprites placed at the offsets of one shared rig. Build makes a
 * parent object per cannon id, Part hangs a sprite on it as a child, and Animate gives the barrel
 * and muzzle a looping clip. Position and scale are set on the parent alone, so the parts follow
 * it.
 */
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Art;
using OrbitPop.Platform.Art;

namespace OrbitPop.Gallery;

/// <summary>The five cannons assembled on a ground line, each looping its "attack" and "fire" clips.</summary>
internal static class CannonParade
{
    private const int Cannons = 5;
    private const float GroundY = -2.55f, Spacing = 1.45f, Scale = 0.7f;

    public static void Build(BakedArt art)
    {
        var rig = CannonRig.Standard;
        for (int id = 1; id <= Cannons; id++)
        {
            var cannon = new SceneObject("cannon " + id);
            // Centres the row on id 3: ids 1 to 5 stand at x = -2.9, -1.45, 0, 1.45 and 2.9. The 3
            // is tied to Cannons and must change with it.
            cannon.Transform.LocalPosition = new Vector3((id - 3) * Spacing, GroundY, 0f);
            cannon.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
            Part(cannon, art.Get(ArtNames.CannonWheel(id)), rig.LeftWheel, 0);
            Part(cannon, art.Get(ArtNames.CannonWheel(id)), rig.RightWheel, 0);
            var barrel = Part(cannon, art.Get(ArtNames.CannonBarrel(id)), rig.Barrel, 1);
            Animate(barrel, art, "attack", frame => ArtNames.CannonAttack(id, frame), framesPerSecond: 8);
            var muzzle = Part(cannon, art.Get(ArtNames.CannonFire(id, 0)), rig.Muzzle, 2);
            Animate(muzzle, art, "fire", frame => ArtNames.CannonFire(id, frame), framesPerSecond: 12);
        }
    }

    private static SceneObject Part(SceneObject cannon, Sprite sprite, Vector2 at, int order)
    {
        var part = new SceneObject(sprite.Name, cannon);
        part.Transform.LocalPosition = new Vector3(at, 0f);
        var renderer = part.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return part;
    }

    private static void Animate(SceneObject part, BakedArt art, string clipName, System.Func<int, string> frameName, int framesPerSecond)
    {
        var clip = new FrameAnim2DClip(clipName) { m_frame_rate = framesPerSecond };
        // Resolves the frame names at once. The lambdas capture the loop variable id, which a for
        // loop shares between its rounds, so calling them later would give a later cannon's
        // sprites.
        for (int frame = 0; frame < ArtNames.CannonFrames; frame++) clip.m_sprites.Add(art.Get(frameName(frame)));
        part.AddComponent<FrameAnimation2D>().PlayAnimation(clip, FrameWrapMode.Loop);
    }
}
