/*
 * Stores vectors and quaternions as bare runs of 4-byte floats, with no header or padding, so a
 * Vector3 takes 12 bytes. The public methods call the private single-float helpers once per
 * component, and the converter passed in sets the byte order of each float. Nothing in the stream
 * marks a type or a boundary, so a reader must repeat the writer's sequence of calls with the same
 * byte order.
 */
using System.Numerics;

namespace Ferrowind.Game.Framework.Extensions;

/// <summary>Vectors and quaternions as consecutive 4-byte floats on a raw stream, in the byte order the caller picks.</summary>
public static class StreamExtension
{
    /// <summary>
    /// C# evaluates constructor arguments left to right, so the first four bytes become X and the
    /// next four Y, matching WriteFloat2.
    /// </summary>
    public static Vector2 ReadFloat2(this Stream stream, ByteOrderConverter order) =>
        new(ReadSingle(stream, order), ReadSingle(stream, order));

    public static void WriteFloat2(this Stream stream, Vector2 value, ByteOrderConverter order)
    {
        WriteSingle(stream, value.X, order);
        WriteSingle(stream, value.Y, order);
    }

    public static Vector3 ReadFloat3(this Stream stream, ByteOrderConverter order) =>
        new(ReadSingle(stream, order), ReadSingle(stream, order), ReadSingle(stream, order));

    public static void WriteFloat3(this Stream stream, Vector3 value, ByteOrderConverter order)
    {
        WriteSingle(stream, value.X, order);
        WriteSingle(stream, value.Y, order);
        WriteSingle(stream, value.Z, order);
    }

    public static Vector4 ReadFloat4(this Stream stream, ByteOrderConverter order) =>
        new(ReadSingle(stream, order), ReadSingle(stream, order), ReadSingle(stream, order), ReadSingle(stream, order));

    public static void WriteFloat4(this Stream stream, Vector4 value, ByteOrderConverter order)
    {
        WriteSingle(stream, value.X, order);
        WriteSingle(stream, value.Y, order);
        WriteSingle(stream, value.Z, order);
        WriteSingle(stream, value.W, order);
    }

    /// <summary>x, y, z, then w.</summary>
    public static Quaternion ReadQuaternion(this Stream stream, ByteOrderConverter order)
    {
        var v = stream.ReadFloat4(order);
        return new Quaternion(v.X, v.Y, v.Z, v.W);
    }

    public static void WriteQuaternion(this Stream stream, Quaternion value, ByteOrderConverter order) =>
        stream.WriteFloat4(new Vector4(value.X, value.Y, value.Z, value.W), order);

    private static void WriteSingle(Stream stream, float value, ByteOrderConverter order)
    {
        Span<byte> bytes = stackalloc byte[4];
        order.Write(bytes, value);
        stream.Write(bytes);
    }

    private static float ReadSingle(Stream stream, ByteOrderConverter order)
    {
        Span<byte> bytes = stackalloc byte[4];
        // Blocks until all four bytes have arrived and throws EndOfStreamException if the stream
        // ends first; components read before that stay consumed.
        stream.ReadExactly(bytes);
        return order.ToSingle(bytes);
    }
}
