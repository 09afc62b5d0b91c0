/*
 * Carries a DateTime, kind included, through eight bytes in the host's byte order. The two static
 * functions keep no state, so each build hands out the same pair.
 */
using Ferrowind.Game.Framework.Extensions;

namespace Ferrowind.Game.Framework.TesselFormatter;

/// <summary>Date-times in their 64-bit binary form: ticks in bits 0 to 61, the kind in bits 62 and 63.</summary>
public sealed class DateTimeBuilder : SingleTypeBuilder<DateTime>
{
    private static readonly SerializeFunc Writer = (stream, value) =>
    {
        Span<byte> bytes = stackalloc byte[8];
        // ToBinary stores a local time as its UTC moment, so FromBinary in another time zone gives
        // the same instant with a different clock reading.
        ByteOrderConverter.Host.Write(bytes, ((DateTime)value!).ToBinary());
        stream.Write(bytes);
    };

    private static readonly DeserializeFunc Reader = stream =>
    {
        Span<byte> bytes = stackalloc byte[8];
        stream.ReadExactly(bytes);
        return DateTime.FromBinary(ByteOrderConverter.Host.ToInt64(bytes));
    };

    public override SerializeBuilder SerializeBuilder => _ => Writer;

    public override DeserializeBuilder DeserializeBuilder => _ => Reader;
}
