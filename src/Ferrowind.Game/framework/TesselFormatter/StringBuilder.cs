using System.Text;

namespace Ferrowind.Game.Framework.TesselFormatter;

/// <summary>
/// Text as its encoded byte count (a <typeparamref name="TLength"/>, little-endian) followed by the bytes,
/// with no terminator. A text too long for the prefix type is refused before anything is written; a
/// length that claims more bytes than the stream holds fails with an end-of-stream error, and memory is
/// taken only for bytes that arrive, so a damaged prefix never makes a huge buffer.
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
            return ReadText(stream, length);
        };
    };

    private const int ChunkBytes = 64 * 1024;

    private string ReadText(Stream stream, int length)
    {
        if (stream.CanSeek && stream.Length - stream.Position < length)
            throw new EndOfStreamException($"The text claims {length} bytes; the stream holds {stream.Length - stream.Position}.");
        if (stream.CanSeek || length <= ChunkBytes)
        {
            var bytes = new byte[length];
            stream.ReadExactly(bytes);
            return _encoding.GetString(bytes);
        }

        // A stream that cannot tell its length: grow with what it delivers.
        using var received = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        for (var left = length; left > 0;)
        {
            var read = stream.Read(chunk, 0, Math.Min(left, chunk.Length));
            if (read == 0)
                throw new EndOfStreamException($"The text claims {length} bytes; the stream ended after {length - left}.");
            received.Write(chunk, 0, read);
            left -= read;
        }
        return _encoding.GetString(received.GetBuffer(), 0, length);
    }
}
