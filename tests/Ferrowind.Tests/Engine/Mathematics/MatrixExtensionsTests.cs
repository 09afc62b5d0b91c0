/*
 * Compares MatrixExtensions.TRS with the product of the System.Numerics scale and rotation
 * matrices, bit for bit. Chosen edge cases and seeded random values are combined, 207 rotations
 * with 205 scales. No engine loop is needed.
 */
using System.Numerics;
using Ferrowind.Engine.Mathematics;

namespace Ferrowind.Tests.Engine.Mathematics;

public sealed class MatrixExtensionsTests
{
    // Every world matrix of the game comes from TRS, and replays compare the poses built on them to the bit.
    [Fact]
    public void TrsIsScaleTimesRotationWithTheTranslationSetToTheBit()
    {
        var random = new Random(38);
        // The signed zeros and the negated identity give equal rotations whose matrix elements may
        // differ in the sign of zero.
        var rotations = new List<Quaternion>
        {
            Quaternion.Identity,
            Quaternions.Euler(0f, 90f, 0f),
            Quaternions.Euler(0f, 180f, 0f),
            Quaternions.Euler(90f, 0f, 0f),
            Quaternions.Euler(-90f, 270f, 0f),
            new(-0f, -0f, -0f, 1f),
            new(0f, 0f, 0f, -1f),
        };
        // Covers zero, mirrored and extreme scales, where another order of multiplication could
        // round, overflow or underflow differently.
        var scales = new List<Vector3> { Vector3.One, Vector3.Zero, new(-1f, 1f, -2f), new(-0f, 0.5f, 3f), new(1e-20f, 1e20f, 0.01f) };
        for (var i = 0; i < 200; i++)
        {
            rotations.Add(Quaternion.Normalize(new Quaternion(Next(), Next(), Next(), Next())));
            scales.Add(new Vector3(Next() * 4f, Next() * 4f, Next() * 4f));
        }
        var translation = new Vector3(3.5f, -0f, -12.25f);
        foreach (var rotation in rotations)
        foreach (var scale in scales)
        {
            var expected = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation);
            // Set after the product, so the translation is neither scaled nor rotated.
            expected.Translation = translation;
            var actual = MatrixExtensions.TRS(translation, rotation, scale);
            for (var row = 0; row < 4; row++)
            for (var column = 0; column < 4; column++)
                Assert.True(BitConverter.SingleToInt32Bits(expected[row, column]) == BitConverter.SingleToInt32Bits(actual[row, column]),
                    $"M{row + 1}{column + 1} of {rotation} scaled {scale}: {expected[row, column]} expected, {actual[row, column]} built");
        }

        float Next() => (float)(random.NextDouble() * 2.0 - 1.0);
    }
}
