namespace Ferrowind.Game.Framework.TesselFormatter;

/// <summary>GUIDs as 16 bytes: the first three groups little-endian, the last eight bytes in text order.</summary>
public sealed class GuidBuilder : SingleTypeBuilder<Guid>
{
    private static readonly SerializeFunc Writer = (stream, value) =>
    {
        Span<byte> bytes = stackalloc byte[16];
        ((Guid)value!).TryWriteBytes(bytes);
        stream.Write(bytes);
    };

    private static readonly DeserializeFunc Reader = stream =>
    {
        Span<byte> bytes = stackalloc byte[16];
        stream.ReadExactly(bytes);
        return new Guid(bytes);
    };

    public override SerializeBuilder SerializeBuilder => _ => Writer;

    public override DeserializeBuilder DeserializeBuilder => _ => Reader;
}
