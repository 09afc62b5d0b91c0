/*
 * Wraps BinaryPrimitives so that calling code holds a converter instead of branching on byte order
 * itself. The private constructor limits instances to the two static ones, and Host is one of
 * those, so converters can be compared by reference. Each Write overload and To method checks
 * IsLittleEndian and works at the start of the given span. The converter keeps no position, so the
 * caller slices the span to move through a buffer.
 */
using System.Buffers.Binary;

namespace Ferrowind.Game.Framework.Extensions;

/// <summary>
/// Puts fixed-width numbers into bytes in one byte order and reads them back. Binary formats pick one
/// when they are made, so the same data reads the same on any machine.
/// </summary>
public sealed class ByteOrderConverter
{
    /// <summary>
    /// Both instances must be declared above Host: static initializers run in textual order, and
    /// Host would otherwise copy a null.
    /// </summary>
    public static readonly ByteOrderConverter LittleEndian = new(true);
    public static readonly ByteOrderConverter BigEndian = new(false);

    /// <summary>The order of the machine the program runs on.</summary>
    public static readonly ByteOrderConverter Host = BitConverter.IsLittleEndian ? LittleEndian : BigEndian;

    private ByteOrderConverter(bool isLittleEndian) => IsLittleEndian = isLittleEndian;

    public bool IsLittleEndian { get; }

    /// <summary>
    /// The span needs at least 2 bytes, or BinaryPrimitives throws; bytes beyond the value's width
    /// are left untouched. The same holds for the other overloads with their own widths.
    /// </summary>
    public void Write(Span<byte> bytes, short value)
    {
        if (IsLittleEndian) BinaryPrimitives.WriteInt16LittleEndian(bytes, value);
        else BinaryPrimitives.WriteInt16BigEndian(bytes, value);
    }

    public void Write(Span<byte> bytes, ushort value)
    {
        if (IsLittleEndian) BinaryPrimitives.WriteUInt16LittleEndian(bytes, value);
        else BinaryPrimitives.WriteUInt16BigEndian(bytes, value);
    }

    /// <summary>
    /// The argument's type picks the width: a plain literal 1 lands here and fills 4 bytes, 01 00
    /// 00 00 in little-endian order, so narrower fields need a cast.
    /// </summary>
    public void Write(Span<byte> bytes, int value)
    {
        if (IsLittleEndian) BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        else BinaryPrimitives.WriteInt32BigEndian(bytes, value);
    }

    public void Write(Span<byte> bytes, uint value)
    {
        if (IsLittleEndian) BinaryPrimitives.WriteUInt32LittleEndian(bytes, value);
        else BinaryPrimitives.WriteUInt32BigEndian(bytes, value);
    }

    public void Write(Span<byte> bytes, long value)
    {
        if (IsLittleEndian) BinaryPrimitives.WriteInt64LittleEndian(bytes, value);
        else BinaryPrimitives.WriteInt64BigEndian(bytes, value);
    }

    public void Write(Span<byte> bytes, ulong value)
    {
        if (IsLittleEndian) BinaryPrimitives.WriteUInt64LittleEndian(bytes, value);
        else BinaryPrimitives.WriteUInt64BigEndian(bytes, value);
    }

    /// <summary>
    /// Stores the IEEE 754 bit pattern, so 1f becomes 3F 80 00 00 in big-endian order.
    /// </summary>
    public void Write(Span<byte> bytes, float value)
    {
        if (IsLittleEndian) BinaryPrimitives.WriteSingleLittleEndian(bytes, value);
        else BinaryPrimitives.WriteSingleBigEndian(bytes, value);
    }

    public void Write(Span<byte> bytes, double value)
    {
        if (IsLittleEndian) BinaryPrimitives.WriteDoubleLittleEndian(bytes, value);
        else BinaryPrimitives.WriteDoubleBigEndian(bytes, value);
    }

    /// <summary>
    /// Reads the first 2 bytes as two's complement: FF FE in big-endian order gives -2, where
    /// ToUInt16 gives 65534.
    /// </summary>
    public short ToInt16(ReadOnlySpan<byte> bytes) =>
        IsLittleEndian ? BinaryPrimitives.ReadInt16LittleEndian(bytes) : BinaryPrimitives.ReadInt16BigEndian(bytes);

    public ushort ToUInt16(ReadOnlySpan<byte> bytes) =>
        IsLittleEndian ? BinaryPrimitives.ReadUInt16LittleEndian(bytes) : BinaryPrimitives.ReadUInt16BigEndian(bytes);

    /// <summary>
    /// The order must match the writer's: 01 00 00 00 is 1 in little-endian order but 16777216 in
    /// big-endian.
    /// </summary>
    public int ToInt32(ReadOnlySpan<byte> bytes) =>
        IsLittleEndian ? BinaryPrimitives.ReadInt32LittleEndian(bytes) : BinaryPrimitives.ReadInt32BigEndian(bytes);

    public uint ToUInt32(ReadOnlySpan<byte> bytes) =>
        IsLittleEndian ? BinaryPrimitives.ReadUInt32LittleEndian(bytes) : BinaryPrimitives.ReadUInt32BigEndian(bytes);

    public long ToInt64(ReadOnlySpan<byte> bytes) =>
        IsLittleEndian ? BinaryPrimitives.ReadInt64LittleEndian(bytes) : BinaryPrimitives.ReadInt64BigEndian(bytes);

    public ulong ToUInt64(ReadOnlySpan<byte> bytes) =>
        IsLittleEndian ? BinaryPrimitives.ReadUInt64LittleEndian(bytes) : BinaryPrimitives.ReadUInt64BigEndian(bytes);

    public float ToSingle(ReadOnlySpan<byte> bytes) =>
        IsLittleEndian ? BinaryPrimitives.ReadSingleLittleEndian(bytes) : BinaryPrimitives.ReadSingleBigEndian(bytes);

    public double ToDouble(ReadOnlySpan<byte> bytes) =>
        IsLittleEndian ? BinaryPrimitives.ReadDoubleLittleEndian(bytes) : BinaryPrimitives.ReadDoubleBigEndian(bytes);
}
