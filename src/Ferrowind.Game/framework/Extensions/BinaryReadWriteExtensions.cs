/*
 * Extends BinaryReader and BinaryWriter with matching read and write pairs, so a value must be
 * read by the counterpart of the method that wrote it. Larger shapes are built from smaller ones:
 * a Matrix4x4 goes through SerializableFloat4x4, which is four Vector4 values, or 64 bytes. The
 * float layouts keep each component exactly, while the byte yaw and the 6-byte position trade
 * precision for size. No lengths or type marks are written, so reader and writer must agree on the
 * sequence.
 */
using System.Numerics;
using Ferrowind.Engine.Mathematics;

namespace Ferrowind.Game.Framework.Extensions;

/// <summary>
/// Fixed little-endian layouts of vectors, matrices, yaw rotations and compact positions. A matrix is its
/// four columns in order (see <see cref="MathExtensions"/> for how columns map onto System.Numerics).
/// </summary>
public static class BinaryReadWriteExtensions
{
    private const float CompactHorizontalRange = 200f;
    private const float CompactVerticalRange = 10f;
    /// <summary>
    /// The largest short, so a full-range value maps to ±32767. One step is about 0.0061
    /// horizontally and 0.0003 vertically.
    /// </summary>
    private const float CompactSteps = 32767f;

    /// <summary>
    /// C# evaluates arguments left to right, so X is read before Y, as WriteFloat2 wrote them.
    /// </summary>
    public static void ReadFloat2(this BinaryReader reader, out Vector2 value) =>
        value = new Vector2(reader.ReadSingle(), reader.ReadSingle());

    public static void WriteFloat2(this BinaryWriter writer, Vector2 value)
    {
        writer.Write(value.X);
        writer.Write(value.Y);
    }

    public static void ReadFloat3(this BinaryReader reader, out Vector3 value) =>
        value = new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    public static void WriteFloat3(this BinaryWriter writer, Vector3 value)
    {
        writer.Write(value.X);
        writer.Write(value.Y);
        writer.Write(value.Z);
    }

    public static void ReadFloat4(this BinaryReader reader, out Vector4 value) =>
        value = new Vector4(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    public static void WriteFloat4(this BinaryWriter writer, Vector4 value)
    {
        writer.Write(value.X);
        writer.Write(value.Y);
        writer.Write(value.Z);
        writer.Write(value.W);
    }

    public static void ReadFloat4x4(this BinaryReader reader, out SerializableFloat4x4 value)
    {
        value = new SerializableFloat4x4();
        reader.ReadFloat4(out value.c0);
        reader.ReadFloat4(out value.c1);
        reader.ReadFloat4(out value.c2);
        reader.ReadFloat4(out value.c3);
    }

    public static void WriteFloat4x4(this BinaryWriter writer, SerializableFloat4x4 value)
    {
        writer.WriteFloat4(value.c0);
        writer.WriteFloat4(value.c1);
        writer.WriteFloat4(value.c2);
        writer.WriteFloat4(value.c3);
    }

    public static void ReadFloat4x4(this BinaryReader reader, out Matrix4x4 value)
    {
        // The explicit type of the out variable selects the column overload; a Matrix4x4 here
        // would make the method call itself.
        reader.ReadFloat4x4(out SerializableFloat4x4 columns);
        value = columns.ToMatrix();
    }

    public static void WriteFloat4x4(this BinaryWriter writer, Matrix4x4 value) =>
        writer.WriteFloat4x4(SerializableFloat4x4.From(value));

    /// <summary>A yaw in degrees, as one float.</summary>
    public static void ReadRotationY(this BinaryReader reader, out Quaternion value) =>
        value = YawRotation(reader.ReadSingle());

    /// <summary>
    /// Only the yaw is stored, so any pitch or roll in the quaternion is lost on reading back.
    /// </summary>
    public static void WriteRotationY(this BinaryWriter writer, Quaternion value) => writer.Write(YawDegrees(value));

    /// <summary>A yaw in 255 steps per turn, as one byte.</summary>
    public static void ReadRotationYFromByte(this BinaryReader reader, out Quaternion value) =>
        value = YawRotation(reader.ReadByte() * 360f / 255f);

    /// <summary>
    /// The cast drops the fraction: a yaw of 90 gives 63.75, stored as 63 and read back as about
    /// 88.94 degrees. Bytes 0 and 255 read as 0 and 360, the same rotation.
    /// </summary>
    public static void WriteRotationYToByte(this BinaryWriter writer, Quaternion value) =>
        writer.Write((byte)(YawDegrees(value) / 360f * 255f));

    /// <summary>A position in the box ±200 horizontally and ±10 vertically, as three signed 16-bit steps.</summary>
    public static void ReadCompactPositionFrom6Byte(this BinaryReader reader, out Vector3 value) =>
        value = new Vector3(
            reader.ReadInt16() / CompactSteps * CompactHorizontalRange,
            reader.ReadInt16() / CompactSteps * CompactVerticalRange,
            reader.ReadInt16() / CompactSteps * CompactHorizontalRange);

    public static void WriteCompactPositionTo6Byte(this BinaryWriter writer, Vector3 value)
    {
        // The limits themselves are accepted. The check covers all three axes before the first
        // write, so a rejected position leaves no partial bytes in the stream.
        if (value.X < -CompactHorizontalRange || value.X > CompactHorizontalRange ||
            value.Y < -CompactVerticalRange || value.Y > CompactVerticalRange ||
            value.Z < -CompactHorizontalRange || value.Z > CompactHorizontalRange)
            throw new ArgumentOutOfRangeException();
        // The cast truncates toward zero: X = 100 gives 16383.5, stored as 16383 and read back as
        // about 99.997.
        writer.Write((short)(value.X / CompactHorizontalRange * CompactSteps));
        writer.Write((short)(value.Y / CompactVerticalRange * CompactSteps));
        writer.Write((short)(value.Z / CompactHorizontalRange * CompactSteps));
    }

    private static Quaternion YawRotation(float degrees) => Quaternions.Euler(0f, degrees, 0f);

    private static float YawDegrees(Quaternion q) => q.ToEuler().Y;
}
