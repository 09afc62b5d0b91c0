/*
 * Pins down the numeric rules of MathExtensions: merging points into one bounding sphere,
 * splitting and building transform matrices, Euler angles, relative float comparison and XOR on
 * texts and GUIDs. Each test stands alone and shares no state. Results that go through
 * trigonometry or normalisation are compared within a tolerance, the exact ones by equality.
 */
using System.Numerics;
using Ferrowind.Game.Framework.Extensions;

namespace Ferrowind.Tests.Game.Framework.Extensions;

public class MathExtensionsTests
{
    [Fact]
    public void MergeRangesCoversNoneOneAndMany()
    {
        var radius = 1f;
        // The incoming radius is a margin around each point: half the 4-unit span plus 1 gives 3.
        MathExtensions.MergeRanges([Vector3.Zero, new Vector3(0, 0, 4)], out var center, ref radius);
        Assert.Equal((new Vector3(0, 0, 2), 3f), (center, radius));

        radius = 5f;
        MathExtensions.MergeRanges([new Vector3(1, 2, 3)], out center, ref radius);
        Assert.Equal((new Vector3(1, 2, 3), 5f), (center, radius));

        // With no points the radius of 5 left from the call above is overwritten with 0, not kept.
        MathExtensions.MergeRanges([], out center, ref radius);
        Assert.Equal((Vector3.Zero, 0f), (center, radius));
    }

    [Fact]
    public void MirroredMatrixKeepsTheMirrorInScaleNotRotation()
    {
        // The determinant is negative (-24), so a mirror must go somewhere; the sign is expected
        // on the X scale, leaving the rotation at identity.
        var m = new Matrix4x4(-2, 0, 0, 0, 0, 3, 0, 0, 0, 0, 4, 0, 0, 0, 0, 1);
        Assert.Equal(new Vector3(-2, 3, 4), m.Scale());
        Assert.Equal(Quaternion.Identity, m.Rotation());
    }

    [Fact]
    public void ComposeThenDecomposeGivesTheParts()
    {
        var rotation = Quaternion.Normalize(Quaternion.CreateFromYawPitchRoll(0.3f, -0.7f, 1.1f));
        var m = MathExtensions.ComposeTRS(new Vector3(1, -2, 3), rotation, new Vector3(2, 0.5f, 3));
        var (t, r, s) = m.DecomposeTRS();

        Assert.True(Vector3.Distance(new Vector3(1, -2, 3), t) < 1e-5f);
        Assert.True(Vector3.Distance(new Vector3(2, 0.5f, 3), s) < 1e-5f);
        // The absolute value is needed because q and -q describe the same rotation, and
        // decomposing may return either.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, r)) > 1 - 1e-5f);
        // Scale applies before rotation and translation.
        Assert.True(Vector3.Distance(Vector3.Transform(new Vector3(2, 0, 0), rotation) + new Vector3(1, -2, 3), Vector3.Transform(Vector3.UnitX, m)) < 1e-5f);
    }

    [Fact]
    public void EulerRadiansOfAQuarterTurnAboutX()
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var euler = q.EulerRadians();
        Assert.Equal(MathF.PI / 2, euler.X, 5);
        Assert.Equal(0f, euler.Y, 5);
        Assert.Equal(0f, euler.Z, 5);
    }

    /// <summary>
    /// Against 0, a difference of 1e-3 is as large as the larger operand, so even an epsilon of 1
    /// rejects it, while the subnormal 1e-40 still counts as equal. Near 1, a gap of about 1.2e-7
    /// passes an epsilon of 1e-6 and a gap of 0.1 does not.
    /// </summary>
    [Theory]
    [InlineData(0f, 1e-40f, 1f, true)]
    [InlineData(1f, 1.0000001f, 1e-6f, true)]
    [InlineData(1f, 1.1f, 1e-6f, false)]
    [InlineData(0f, 1e-3f, 1f, false)]
    public void ApproximatelyEqualIsRelative(float a, float b, float epsilon, bool expected) =>
        Assert.Equal(expected, MathExtensions.ApproximatelyEqualEpsilon(a, b, epsilon));

    [Fact]
    public void XorOfTextsAndGuids()
    {
        Assert.Equal("\0\0\0", "abc".XOR("abc"));
        // The one-character key gives a one-character result, so the rest of the longer text is
        // left out.
        Assert.Equal("\0", "abc".XOR("a"));
        const string guid = "3f2504e0-4f89-11d3-9a0c-0305e82c3301";
        Assert.Equal("00000000-0000-0000-0000-000000000000", MathExtensions.GuidXOR(guid, guid.ToUpperInvariant()));
        Assert.Throws<FormatException>(() => MathExtensions.GuidXOR(guid, "not a guid"));
    }
}
