namespace Ferrowind.Game.Framework.Extensions;

/// <summary>Fixed-width reads and writes on a raw stream in a chosen byte order; short data is an error.</summary>
public static class StreamBytes
{
    public static void WriteSingle(this Stream stream, float value, ByteOrderConverter order)
    {
        Span<byte> bytes = stackalloc byte[4];
        order.Write(bytes, value);
        stream.Write(bytes);
    }

    public static float ReadSingle(this Stream stream, ByteOrderConverter order)
    {
        Span<byte> bytes = stackalloc byte[4];
        stream.ReadExactly(bytes);
        return order.ToSingle(bytes);
    }
}
