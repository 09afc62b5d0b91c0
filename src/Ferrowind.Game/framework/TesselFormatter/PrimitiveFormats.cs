/*
 * Supplies the functions behind both primitive builders. Enter registers one exact-type predicate
 * per entry of Types on each side, and Writer or Reader picks the function when a type is built.
 * The byte order and the convert flag are captured at that point, so a built function keeps them
 * for life. Multi-byte functions take a fresh stack buffer on each call and share no state.
 */
using System.Globalization;
using Ferrowind.Game.Framework.Extensions;

namespace Ferrowind.Game.Framework.TesselFormatter;

/// <summary>
/// The fixed-width formats of the eleven primitives, shared by the strict and the converting builder. The
/// converting side runs the value through the general conversion first (range-checked; null is zero).
/// </summary>
internal static class PrimitiveFormats
{
    /// <summary>
    /// Drives registration only. A type added here also needs a branch in Writer and in Reader, or
    /// building it throws ArgumentException.
    /// </summary>
    public static readonly Type[] Types =
    [
        typeof(bool), typeof(byte), typeof(sbyte), typeof(short), typeof(ushort), typeof(int), typeof(uint),
        typeof(long), typeof(ulong), typeof(float), typeof(double),
    ];

    /// <summary>
    /// Keeps text input independent of the machine's culture: "1.5" converts to the same number
    /// everywhere.
    /// </summary>
    private static readonly IFormatProvider Invariant = CultureInfo.InvariantCulture;

    // One-byte formats do not depend on byte order, so one function object serves every build.
    private static readonly SerializeFunc StrictBoolWriter = (s, v) => s.WriteByte((bool)v! ? (byte)1 : (byte)0);
    private static readonly SerializeFunc ConvertBoolWriter = (s, v) => s.WriteByte(Convert.ToBoolean(v, Invariant) ? (byte)1 : (byte)0);
    /// <summary>
    /// The cast unboxes without converting, so a boxed int throws InvalidCastException even when
    /// its value would fit a byte.
    /// </summary>
    private static readonly SerializeFunc StrictByteWriter = (s, v) => s.WriteByte((byte)v!);
    /// <summary>
    /// A boxed int 200 is written as one byte; 300 throws OverflowException before anything reaches
    /// the stream.
    /// </summary>
    private static readonly SerializeFunc ConvertByteWriter = (s, v) => s.WriteByte(Convert.ToByte(v, Invariant));
    /// <summary>
    /// Unchecked keeps the bit pattern: -1 is written as 255, and SByteReader turns 255 back into
    /// -1.
    /// </summary>
    private static readonly SerializeFunc StrictSByteWriter = (s, v) => s.WriteByte(unchecked((byte)(sbyte)v!));
    private static readonly SerializeFunc ConvertSByteWriter = (s, v) => s.WriteByte(unchecked((byte)Convert.ToSByte(v, Invariant)));
    /// <summary>
    /// Any nonzero byte reads as true, though the writers produce only 0 and 1.
    /// </summary>
    private static readonly DeserializeFunc BoolReader = s => ReadOneByte(s) != 0;
    private static readonly DeserializeFunc ByteReader = s => ReadOneByte(s);
    private static readonly DeserializeFunc SByteReader = s => unchecked((sbyte)ReadOneByte(s));

    public static SerializeFunc Writer(Type type, ByteOrderConverter order, bool convert)
    {
        if (type == typeof(bool)) return convert ? ConvertBoolWriter : StrictBoolWriter;
        if (type == typeof(byte)) return convert ? ConvertByteWriter : StrictByteWriter;
        if (type == typeof(sbyte)) return convert ? ConvertSByteWriter : StrictSByteWriter;
        // Both arms of the conditional are short, and that type selects the Write overload, so the
        // cast, the conversion and the buffer size must change together. The same holds for each
        // width below.
        if (type == typeof(short))
            return (s, v) => { Span<byte> b = stackalloc byte[2]; order.Write(b, convert ? Convert.ToInt16(v, Invariant) : (short)v!); s.Write(b); };
        if (type == typeof(ushort))
            return (s, v) => { Span<byte> b = stackalloc byte[2]; order.Write(b, convert ? Convert.ToUInt16(v, Invariant) : (ushort)v!); s.Write(b); };
        // Converting a double rounds to the nearest integer, with halves going to the even one:
        // 2.5 writes 2 and 3.5 writes 4.
        if (type == typeof(int))
            return (s, v) => { Span<byte> b = stackalloc byte[4]; order.Write(b, convert ? Convert.ToInt32(v, Invariant) : (int)v!); s.Write(b); };
        if (type == typeof(uint))
            return (s, v) => { Span<byte> b = stackalloc byte[4]; order.Write(b, convert ? Convert.ToUInt32(v, Invariant) : (uint)v!); s.Write(b); };
        if (type == typeof(long))
            return (s, v) => { Span<byte> b = stackalloc byte[8]; order.Write(b, convert ? Convert.ToInt64(v, Invariant) : (long)v!); s.Write(b); };
        if (type == typeof(ulong))
            return (s, v) => { Span<byte> b = stackalloc byte[8]; order.Write(b, convert ? Convert.ToUInt64(v, Invariant) : (ulong)v!); s.Write(b); };
        // Narrowing a double to float does not throw on overflow: 1e300 is written as infinity.
        if (type == typeof(float))
            return (s, v) => { Span<byte> b = stackalloc byte[4]; order.Write(b, convert ? Convert.ToSingle(v, Invariant) : (float)v!); s.Write(b); };
        if (type == typeof(double))
            return (s, v) => { Span<byte> b = stackalloc byte[8]; order.Write(b, convert ? Convert.ToDouble(v, Invariant) : (double)v!); s.Write(b); };
        throw new ArgumentException($"{type} is not a fixed-width primitive.", nameof(type));
    }

    /// <summary>
    /// No convert flag is needed, since the bytes always give a value of exactly the requested
    /// type. A stream that ends inside a value throws EndOfStreamException at every width.
    /// </summary>
    public static DeserializeFunc Reader(Type type, ByteOrderConverter order)
    {
        if (type == typeof(bool)) return BoolReader;
        if (type == typeof(byte)) return ByteReader;
        if (type == typeof(sbyte)) return SByteReader;
        if (type == typeof(short)) return s => { Span<byte> b = stackalloc byte[2]; s.ReadExactly(b); return order.ToInt16(b); };
        if (type == typeof(ushort)) return s => { Span<byte> b = stackalloc byte[2]; s.ReadExactly(b); return order.ToUInt16(b); };
        if (type == typeof(int)) return s => { Span<byte> b = stackalloc byte[4]; s.ReadExactly(b); return order.ToInt32(b); };
        if (type == typeof(uint)) return s => { Span<byte> b = stackalloc byte[4]; s.ReadExactly(b); return order.ToUInt32(b); };
        if (type == typeof(long)) return s => { Span<byte> b = stackalloc byte[8]; s.ReadExactly(b); return order.ToInt64(b); };
        if (type == typeof(ulong)) return s => { Span<byte> b = stackalloc byte[8]; s.ReadExactly(b); return order.ToUInt64(b); };
        if (type == typeof(float)) return s => { Span<byte> b = stackalloc byte[4]; s.ReadExactly(b); return order.ToSingle(b); };
        if (type == typeof(double)) return s => { Span<byte> b = stackalloc byte[8]; s.ReadExactly(b); return order.ToDouble(b); };
        throw new ArgumentException($"{type} is not a fixed-width primitive.", nameof(type));
    }

    /// <summary>Enters the eleven writing pairs, then the eleven reading pairs.</summary>
    public static void Enter(IFactory factory, ByteOrderConverter order, bool convert)
    {
        // Each pass has its own loop variable, so each predicate keeps the primitive it was made
        // for.
        foreach (var primitive in Types)
            factory.Add(t => t == primitive, (SerializeBuilder)(t => Writer(t, order, convert)));
        foreach (var primitive in Types)
            factory.Add(t => t == primitive, (DeserializeBuilder)(t => Reader(t, order)));
    }

    private static byte ReadOneByte(Stream stream)
    {
        // ReadByte gives -1 at the end of the stream, so the sign is tested before the cast, which
        // could otherwise turn it into 255.
        var value = stream.ReadByte();
        return value < 0 ? throw new EndOfStreamException() : (byte)value;
    }
}
