/*
 * Compares the world matrix a transform keeps with one multiplied afresh from local values up the
 * parent chain. Chain builds the objects and reads their matrices first, so that a later change
 * meets a kept result which has to be renewed. FromScratch is the reference and reads only local
 * values and parents, so a stale kept matrix cannot leak into it.
 */
using System.Numerics;
using OrbitPop.Engine;

namespace OrbitPop.Tests.Engine;

/// <summary>Kept matrices must follow every change that moves an object: its own, a parent's, a new parent.</summary>
public class TransformCacheTests
{
    /// <summary>A chain grandparent → parent → child, each read once so every matrix is kept.</summary>
    private sealed class Chain
    {
        public readonly SceneObject Grand;
        public readonly SceneObject Parent;
        public readonly SceneObject Child;
        public readonly SceneObject Other;

        public Chain()
        {
            GameEngine.Create();
            Grand = new SceneObject("grand");
            Other = new SceneObject("other");
            Parent = new SceneObject("parent", Grand);
            Child = new SceneObject("child", Parent);
            Grand.Transform.LocalPosition = new Vector3(1, 2, 0);
            Parent.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
            Child.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
            Other.Transform.LocalScale = new Vector3(2, 2, 1);
            _ = Child.Transform.LocalToWorld;
            _ = Other.Transform.LocalToWorld;
        }
    }

    public static TheoryData<string> Changes => new()
    {
        "own position", "own rotation", "own scale", "parent rotation", "grandparent position",
        "grandparent scale", "new parent", "no parent", "card spin",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AfterAnyChangeTheKeptMatrixIsTheOneMadeFromScratch(string change)
    {
        var c = new Chain();
        var before = c.Child.Transform.LocalToWorld;
        switch (change)
        {
            case "own position": c.Child.Transform.LocalPosition = new Vector3(0, 1, 0); break;
            case "own rotation": c.Child.Transform.LocalEulerAngles = new Vector3(0, 0, 45); break;
            case "own scale": c.Child.Transform.LocalScale = new Vector3(3, 1, 1); break;
            case "parent rotation": c.Parent.Transform.LocalEulerAngles = new Vector3(0, 0, -60); break;
            case "grandparent position": c.Grand.Transform.LocalPosition = new Vector3(-4, 0, 0); break;
            case "grandparent scale": c.Grand.Transform.LocalScale = new Vector3(0.5f, 2, 1); break;
            case "new parent": c.Child.SetParent(c.Other); break;
            case "no parent": c.Child.SetParent(null); break;
            // Z stays at 30 and only Y changes: the width shrinks to cos 60° = 0.5, so this fails
            // if a turn about Y is not seen as a change.
            case "card spin": c.Parent.Transform.LocalEulerAngles = new Vector3(0, 60, 30); break;
        }

        var kept = c.Child.Transform.LocalToWorld;
        // Proves that the change moved the child; otherwise a stale matrix could pass. The parent
        // cases need it too, so SetParent may not preserve the world matrix.
        Assert.NotEqual(before, kept);
        Assert.Equal(FromScratch(c.Child), kept);
        Assert.Equal(new Vector3(kept.M41, kept.M42, kept.M43), c.Child.Transform.Position);
        // Read again without a change: the same.
        Assert.Equal(kept, c.Child.Transform.LocalToWorld);
    }

    [Fact]
    public void ASiblingReadFirstDoesNotHideTheParentsMove()
    {
        var c = new Chain();
        var sibling = new SceneObject("sibling", c.Parent);
        _ = sibling.Transform.LocalToWorld;

        c.Parent.Transform.LocalPosition = new Vector3(3, 0, 0);
        // This read brings the parent's own matrix up to date. A child that only asked whether its
        // parent was stale would now miss the move.
        _ = sibling.Transform.LocalToWorld;

        Assert.Equal(FromScratch(c.Child), c.Child.Transform.LocalToWorld);
    }

    private static Matrix4x4 FromScratch(SceneObject obj)
    {
        var t = obj.Transform;
        // A turn about Y is flattened into a narrower X scale, with no depth: 0° gives 1, 60°
        // gives 0.5 and 90° about 0.
        float spin = MathF.Cos(t.LocalEulerAngles.Y * MathF.PI / 180f);
        var local = Matrix4x4.CreateScale(t.LocalScale.X * spin, t.LocalScale.Y, t.LocalScale.Z)
            * Matrix4x4.CreateRotationZ(t.LocalEulerAngles.Z * MathF.PI / 180f)
            * Matrix4x4.CreateTranslation(t.LocalPosition);
        // System.Numerics multiplies row vectors, so the local matrix comes first and the parent's
        // after it. The results are compared exactly, so a different grouping could fail through
        // rounding alone.
        return obj.Parent == null ? local : local * FromScratch(obj.Parent);
    }
}
