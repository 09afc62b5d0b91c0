using System.Text;

namespace Ferrowind.Game.Framework.TesselFormatter;

/// <summary>
/// Text as its encoded byte count (a <typeparamref name="TLength"/>, little-endian) followed by the bytes,
/// with no terminator. A text too long for the prefix type is refused before anything is written.
/// </summary>
public sealed class StringBuilder<TLength> : SingleTypeBuilder<string>
{
    private readonly Encoding _encoding;
    private readonly Factory _factory =
        FixedPrimitiveTypeWithConvertBuilder.PrivateFactory(Extensions.ByteOrderConverter.LittleEndian);

    public StringBuilder() : this(new UTF8Encoding(false))
    {
    }

    public StringBuilder(Encoding encoding) => _encoding = encoding;

    public override SerializeBuilder SerializeBuilder => _ =>
    {
        var writeLength = _factory.BuildSerializer(typeof(TLength));
        return (stream, value) =>
        {
            ArgumentNullException.ThrowIfNull(value);
            var bytes = _encoding.GetBytes((string)value);
            writeLength(stream, bytes.Length);
            stream.Write(bytes);
        };
    };

    public override DeserializeBuilder DeserializeBuilder => _ =>
    {
        var readLength = _factory.BuildDeserializer(typeof(TLength));
        return stream =>
        {
            var length = Convert.ToInt32(readLength(stream));
            ArgumentOutOfRangeException.ThrowIfNegative(length);
            var bytes = new byte[length];
            stream.ReadExactly(bytes);
            return _encoding.GetString(bytes);
        };
    };
}
