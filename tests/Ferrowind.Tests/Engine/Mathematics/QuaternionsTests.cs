/*
 * Pins down the conventions of the engine's quaternion helpers by turning known direction vectors
 * and checking where they land. Near compares vectors within a small tolerance, while whole
 * rotations are compared by the angle between them. The tests share no state, so they can run in
 * any order.
 */
using System.Numerics;
using Ferrowind.Engine.Mathematics;

namespace Ferrowind.Tests.Engine.Mathematics;

public sealed class QuaternionsTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void PositiveYawTurnsForwardTowardsRightAsInALeftHandedFrame()
    {
        Near(Vectors.Right, Quaternions.AngleAxis(90, Vectors.Up).Rotate(Vectors.Forward));
        Near(Vectors.Down, Quaternions.Euler(90, 0, 0).Rotate(Vectors.Forward));
        Near(Vectors.Left, Quaternions.Euler(0, 0, 90).Rotate(Vectors.Up));
        // b applies first: roll, then yaw.
        Quaternion combined = Quaternions.Euler(0, 90, 0) * Quaternions.Euler(0, 0, 90);
        // Up rolls to left, and the yaw then carries left to forward; the single Euler call has to
        // agree with that order.
        Near(Quaternions.Euler(0, 90, 90).Rotate(Vectors.Up), combined.Rotate(Vectors.Up));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 270, 10)]
    [InlineData(90, 30, 0)]
    [InlineData(270, 200, 0)]
    [InlineData(10, 359.5f, 180)]
    public void EulerAnglesRoundTripWithYawInZeroTo360(float x, float y, float z)
    {
        Quaternion q = Quaternions.Euler(x, y, z);

        Vector3 euler = q.ToEuler();

        Assert.InRange(euler.Y, 0f, 360f);
        // InRange accepts its upper bound, so 360 itself is ruled out here.
        Assert.True(euler.Y < 360f);
        // Rotations are compared, not angles: at a pitch of 90 or 270, yaw and roll turn about the
        // same axis, so many triples describe one rotation.
        Assert.True(Quaternions.Angle(q, Quaternions.Euler(euler)) < 0.05f, $"{euler} does not give back ({x}, {y}, {z})");
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 0, 0)]
    [InlineData(-3, 2, -1)]
    [InlineData(0, 1, 0)]
    [InlineData(0, -1, 0)]
    public void LookRotationPointsForwardAlongTheDirection(float x, float y, float z)
    {
        var direction = Vector3.Normalize(new Vector3(x, y, z));

        Quaternion q = Quaternions.LookRotation(direction);

        Near(direction, q.Forward());
        if (MathF.Abs(direction.Y) < 0.99f) Assert.True(q.Rotate(Vectors.Up).Y > 0f);
    }

    [Fact]
    public void DegenerateInputsGiveIdentityAndFromToHandlesOpposites()
    {
        Assert.Equal(Quaternion.Identity, Quaternions.LookRotation(Vector3.Zero));
        Assert.Equal(Quaternion.Identity, Quaternions.AngleAxis(30, Vector3.Zero));
        Near(Vectors.Back, Quaternions.FromToRotation(Vectors.Forward, Vectors.Back).Rotate(Vectors.Forward));
        Near(Vectors.Up, Quaternions.FromToRotation(Vectors.Right, Vectors.Up).Rotate(Vectors.Right));
    }

    [Fact]
    public void RotateTowardsStepsByAtMostTheGivenAngle()
    {
        Quaternion from = Quaternion.Identity;
        Quaternion to = Quaternions.Euler(0, 90, 0);

        Quaternion step = Quaternions.RotateTowards(from, to, 30);

        Assert.Equal(30f, Quaternions.Angle(from, step), 2);
        // 120 exceeds the 90 degrees between the two, so the step must end on the target and not
        // pass it.
        Assert.True(Quaternions.Angle(to, Quaternions.RotateTowards(from, to, 120)) < 0.01f);
        // The difference is signed and taken the short way round: 350 to 10 crosses zero and gives
        // 20, not -340.
        Assert.Equal(-170f, Mathf.DeltaAngle(180, 10), 3);
        Assert.Equal(20f, Mathf.DeltaAngle(350, 10), 3);
    }
}
