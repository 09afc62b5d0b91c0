using System.Numerics;
using System.Text;
using Ferrowind.Engine.Mathematics;

namespace Ferrowind.Game.Framework.Extensions;

/// <summary>
/// Small numeric helpers over the engine's math types. Matrices follow System.Numerics: what a column-vector
/// text calls column c0..c3 is row 1..4 here, so c3 (the translation) is (M41, M42, M43, M44).
/// </summary>
public static class MathExtensions
{
    private const float SmallestNormal = 1.17549435E-38f;

    /// <summary>
    /// Centre and radius of a set of positions: none gives the origin and 0; one gives that position and
    /// leaves the radius; more give their mean, and the radius grows by the farthest position's distance.
    /// The sequence is walked more than once, so it must give the same positions each time.
    /// </summary>
    public static void MergeRanges(IEnumerable<Vector3> positions, out Vector3 center, ref float radius)
    {
        var count = 0;
        var sum = Vector3.Zero;
        foreach (var position in positions)
        {
            sum += position;
            count++;
        }

        if (count == 0)
        {
            center = Vector3.Zero;
            radius = 0f;
            return;
        }
        if (count == 1)
        {
            center = sum;
            return;
        }

        center = sum / count;
        var farthest = 0f;
        foreach (var position in positions)
            farthest = MathF.Max(farthest, Vector3.DistanceSquared(center, position));
        radius += MathF.Sqrt(farthest);
    }

    public static (Vector3 Translation, Quaternion Rotation, Vector3 Scale) DecomposeTRS(this Matrix4x4 m)
    {
        var scale = m.Scale();
        return (m.Position(), RotationFor(m, scale), scale);
    }

    /// <summary>Scale applied to a point first, then rotation, then translation.</summary>
    public static Matrix4x4 ComposeTRS(Vector3 translation, Quaternion rotation, Vector3 scale) =>
        MatrixExtensions.TRS(translation, rotation, scale);

    public static Vector3 Position(this Matrix4x4 m) => new(m.M41, m.M42, m.M43);

    public static Quaternion Rotation(this Matrix4x4 m) => RotationFor(m, m.Scale());

    /// <summary>Column lengths, with x negated when the basis is mirrored.</summary>
    public static Vector3 Scale(this Matrix4x4 m)
    {
        var c0 = new Vector4(m.M11, m.M12, m.M13, m.M14);
        var c1 = new Vector4(m.M21, m.M22, m.M23, m.M24);
        var c2 = new Vector4(m.M31, m.M32, m.M33, m.M34);
        var scale = new Vector3(c0.Length(), c1.Length(), c2.Length());
        var handedness = Vector3.Dot(Vector3.Cross(Xyz(c0), Xyz(c1)), Xyz(c2));
        if (handedness < 0f)
            scale.X = -scale.X;
        return scale;
    }

    /// <summary>Euler angles (x, y, z) in radians of a unit quaternion.</summary>
    public static Vector3 EulerRadians(this Quaternion q)
    {
        float x = q.X, y = q.Y, z = q.Z, w = q.W;
        return new Vector3(
            (float)Math.Atan2(2.0 * (w * x + y * z), 1.0 - 2.0 * (x * x + y * y)),
            (float)Math.Asin(Math.Clamp(2.0 * (w * y - z * x), -1.0, 1.0)),
            (float)Math.Atan2(2.0 * (w * z + x * y), 1.0 - 2.0 * (y * y + z * z)));
    }

    /// <summary>Equal within a relative epsilon; near zero, within epsilon times the smallest normal float.</summary>
    public static bool ApproximatelyEqualEpsilon(float a, float b, float epsilon)
    {
        if (a == b)
            return true;
        var diff = MathF.Abs(a - b);
        if (a == 0f || b == 0f || diff < SmallestNormal)
            return diff < epsilon * SmallestNormal;
        return diff / (MathF.Abs(a) + MathF.Abs(b)) < epsilon;
    }

    public static Guid XOR(this Guid a, Guid b)
    {
        Span<byte> left = stackalloc byte[16];
        Span<byte> right = stackalloc byte[16];
        a.TryWriteBytes(left);
        b.TryWriteBytes(right);
        for (var i = 0; i < 16; i++)
            left[i] ^= right[i];
        return new Guid(left);
    }

    /// <summary>Byte-wise exclusive-or of the two encoded texts, up to the shorter one's length.</summary>
    public static string XOR(this string a, string b, Encoding encoding)
    {
        var left = encoding.GetBytes(a);
        var right = encoding.GetBytes(b);
        var result = new byte[Math.Min(left.Length, right.Length)];
        for (var i = 0; i < result.Length; i++)
            result[i] = (byte)(left[i] ^ right[i]);
        return encoding.GetString(result);
    }

    public static string XOR(this string a, string b) => a.XOR(b, Encoding.ASCII);

    /// <summary>Exclusive-or of two GUID texts, as 32 lower-case hex digits grouped 8-4-4-4-12.</summary>
    public static string GuidXOR(string a, string b) => Guid.Parse(a).XOR(Guid.Parse(b)).ToString("D");

    private static Quaternion RotationFor(Matrix4x4 m, Vector3 scale)
    {
        var x = new Vector3(m.M11, m.M12, m.M13) / scale.X;
        var y = new Vector3(m.M21, m.M22, m.M23) / scale.Y;
        var z = new Vector3(m.M31, m.M32, m.M33) / scale.Z;
        var basis = new Matrix4x4(
            x.X, x.Y, x.Z, 0f,
            y.X, y.Y, y.Z, 0f,
            z.X, z.Y, z.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.CreateFromRotationMatrix(basis);
    }

    private static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);
}
