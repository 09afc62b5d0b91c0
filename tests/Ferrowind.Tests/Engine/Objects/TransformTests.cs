/*
 * Checks how a Transform hierarchy derives world poses from local ones, keeps or recomputes them
 * on reparenting, raises HasChanged, refuses cycles and turns with LookAt. Each test opens a
 * HeadlessHost before its first GameObject, disposes it on leaving, and works on the Transforms
 * directly without stepping a frame. Most expected positions are worked out by hand and compared
 * through Near; the seeded theory instead builds a random chain and checks one way of reaching a
 * pose against another.
 */
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Tests.Engine.Objects;

/// <summary>
/// xUnit runs the classes of one collection one after another, so their hosts do not overlap.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class TransformTests
{
    /// <summary>
    /// Compares by distance, so the error of all three axes together must stay below 1e-4. A NaN
    /// fails too, because NaN &lt; 1e-4 is false.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void ChildFollowsParentPoseAndScale()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent").Transform;
        var child = new GameObject("child").Transform;
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vector3(0, 0, 1);

        // The parent moves after the child's local position is set, so the child's world pose has
        // to follow. Local (0,0,1) is scaled to (0,0,2), turned by the yaw to (2,0,0) and shifted
        // to (7,0,0).
        parent.Position = new Vector3(5, 0, 0);
        parent.Rotation = Quaternions.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);

        Near(new Vector3(7, 0, 0), child.Position);
        Near(Vectors.Right, child.Forward);
        Near(new Vector3(2, 2, 2), child.LossyScale);
        Near(new Vector3(1, 2, 3), parent.InverseTransformPoint(parent.TransformPoint(new Vector3(1, 2, 3))));
        // A direction is only rotated and keeps length 1; a vector also takes the scale and comes
        // out 2 long. Neither takes the parent's position.
        Near(Vectors.Right, parent.TransformDirection(Vectors.Forward));
        Near(new Vector3(2, 0, 0), parent.TransformVector(Vectors.Forward));
        Near(new Vector3(7, 0, 0), Vector3.Transform(Vector3.Zero, child.LocalToWorldMatrix));
    }

    [Fact]
    public void SetParentKeepsWorldPoseUnlessToldOtherwise()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent").Transform;
        parent.SetPositionAndRotation(new Vector3(1, 2, 3), Quaternions.Euler(0, 45, 0));
        parent.LocalScale = new Vector3(2, 1, 1);
        var a = new GameObject("a").Transform;
        a.SetPositionAndRotation(new Vector3(4, 0, 4), Quaternions.Euler(0, 10, 0));
        var b = new GameObject("b").Transform;
        b.LocalPosition = new Vector3(4, 0, 4);

        // By default the world pose stays, so a gets a new local pose; with false, b keeps (4,0,4)
        // as its local position and moves in the world instead.
        a.SetParent(parent);
        b.SetParent(parent, worldPositionStays: false);

        Near(new Vector3(4, 0, 4), a.Position);
        Assert.True(Quaternions.Angle(Quaternions.Euler(0, 10, 0), a.Rotation) < 0.01f);
        Near(new Vector3(4, 0, 4), b.LocalPosition);
        Assert.Equal(2, parent.ChildCount);
        a.SetParent(null);
        Near(new Vector3(4, 0, 4), a.Position);
        // Single throws unless exactly one root is named "a", so detaching must list it among the
        // scene's roots once.
        Assert.Same(a.GameObject, a.GameObject.Scene!.GetRootGameObjects().Single(g => g.Name == "a"));
    }

    [Fact]
    public void WritingTheHeldPoseChangesNothingWhileAnyOtherBitsLand()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent").Transform;
        var child = new GameObject("child").Transform;
        child.SetParent(parent, worldPositionStays: false);
        parent.LocalPosition = new Vector3(1f, 0f, 2f);
        parent.LocalRotation = Quaternions.Euler(0f, 30f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        child.LocalPosition = Vectors.Forward;
        _ = child.Position;
        // The setup writes raise these flags, so they are cleared here to count only what follows.
        parent.HasChanged = child.HasChanged = false;

        parent.LocalPosition = parent.LocalPosition;
        parent.LocalRotation = parent.LocalRotation;
        parent.LocalScale = parent.LocalScale;
        Assert.False(parent.HasChanged);
        Assert.False(child.HasChanged);

        // Equal as numbers but not as bits: each is written, and what hangs below follows.
        var noNumber = BitConverter.Int32BitsToSingle(0x7fc00001);
        // The rows build on each other: Y of the position goes from 0 to -0, then to one NaN, then
        // to another with different bits. Reordering them could make a row write the bits already
        // held.
        foreach (var (write, read) in new (Action, Func<float>)[]
                 {
                     (() => parent.LocalPosition = new Vector3(1f, -0f, 2f), () => parent.LocalPosition.Y),
                     (() => parent.LocalPosition = new Vector3(1f, noNumber, 2f), () => parent.LocalPosition.Y),
                     (() => parent.LocalPosition = new Vector3(1f, float.NaN, 2f), () => parent.LocalPosition.Y),
                     (() => parent.LocalScale = new Vector3(2f, -0f, 2f), () => parent.LocalScale.Y),
                 })
        {
            var before = BitConverter.SingleToInt32Bits(read());
            _ = child.Position;
            parent.HasChanged = child.HasChanged = false;
            write();
            // Compared as bits because float.Equals takes 0 and -0, and any two NaNs, as equal.
            Assert.NotEqual(before, BitConverter.SingleToInt32Bits(read()));
            Assert.True(parent.HasChanged);
            Assert.True(child.HasChanged);
        }

        // Ordinary values must fully replace the NaN and the zero scale left by the loop: 3 along
        // X plus the child's own 1 along Z.
        parent.LocalPosition = new Vector3(3f, 0f, 0f);
        parent.LocalScale = Vector3.One;
        parent.LocalRotation = Quaternion.Identity;
        Near(new Vector3(3f, 0f, 1f), child.Position);
    }

    [Fact]
    public void CannotParentUnderOwnDescendant()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root").Transform;
        var child = new GameObject("child").Transform;
        child.SetParent(root);

        // The cycle is refused silently: no exception, and both links stay as they were.
        root.SetParent(child);

        Assert.Null(root.Parent);
        Assert.Same(root, child.Parent);
    }

    [Fact]
    public void LookAtTurnsForwardOntoTarget()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("eye").Transform;
        t.Position = new Vector3(1, 0, 1);

        t.LookAt(new Vector3(1, 0, -5));

        Near(Vectors.Back, t.Forward);
        Near(Vectors.Up, t.Up);
        Assert.Equal(180f, t.EulerAngles.Y, 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void RandomHierarchiesAgreeWithTheirMatricesAndSurviveReparenting(int seed)
    {
        using var host = new HeadlessHost();
        var random = new Random(seed);
        // Uniform in [-size, size); the fixed seed makes a failing hierarchy repeatable.
        float R(float size) => (float)(random.NextDouble() * 2 - 1) * size;
        Transform? parent = null;
        var chain = new List<Transform>();
        for (int i = 0; i < 4; i++)
        {
            var t = new GameObject("t" + i).Transform;
            t.SetParent(parent, false);
            t.LocalPosition = new Vector3(R(5), R(5), R(5));
            t.LocalRotation = Quaternions.Euler(R(180), R(180), R(180));
            // Scale is uniform, from 0.5 up to 1.5. Uneven scales under rotated parents would
            // shear, and a position, rotation and scale could not hold the leaf's world pose on
            // reparenting.
            float s = 0.5f + (float)random.NextDouble();
            t.LocalScale = new Vector3(s, s, s);
            chain.Add(t);
            parent = t;
        }

        // Starts at 1 because chain[0] has no parent to check against.
        for (int i = 1; i < chain.Count; i++)
        {
            Transform t = chain[i], up = chain[i - 1];
            Near(up.TransformPoint(t.LocalPosition), t.Position);
            Assert.True(Quaternions.Angle(up.Rotation * t.LocalRotation, t.Rotation) < 0.05f);
            Near(t.LocalPosition, up.InverseTransformPoint(t.Position));
            Near(t.Forward, t.TransformDirection(Vectors.Forward));
        }

        Transform leaf = chain[^1];
        Vector3 position = leaf.Position;
        Quaternion rotation = leaf.Rotation;
        Vector3 scale = leaf.LossyScale;
        // The leaf leaves chain[2] for chain[0], so chain[1] is no longer above it and detaching
        // that must not disturb it either.
        leaf.SetParent(chain[0]);
        chain[1].SetParent(null);

        Near(position, leaf.Position);
        Assert.True(Quaternions.Angle(rotation, leaf.Rotation) < 0.05f);
        Near(scale, leaf.LossyScale);
    }
}
