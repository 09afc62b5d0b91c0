/*
 * Stores a TimeSpan as eight bytes through two stateless static functions that each build shares.
 */
using Ferrowind.Game.Framework.Extensions;

namespace Ferrowind.Game.Framework.TesselFormatter;

/// <summary>Time spans as their signed 64-bit tick count (100 ns), in the host's byte order.</summary>
public sealed class TimeSpanBuilder : SingleTypeBuilder<TimeSpan>
{
    private static readonly SerializeFunc Writer = (stream, value) =>
    {
        Span<byte> bytes = stackalloc byte[8];
        // Ticks carry the sign and full precision, so negative spans survive the round trip; one
        // second is written as 10,000,000.
        ByteOrderConverter.Host.Write(bytes, ((TimeSpan)value!).Ticks);
        stream.Write(bytes);
    };

    private static readonly DeserializeFunc Reader = stream =>
    {
        Span<byte> bytes = stackalloc byte[8];
        stream.ReadExactly(bytes);
        return new TimeSpan(ByteOrderConverter.Host.ToInt64(bytes));
    };

    public override SerializeBuilder SerializeBuilder => _ => Writer;

    public override DeserializeBuilder DeserializeBuilder => _ => Reader;
}
