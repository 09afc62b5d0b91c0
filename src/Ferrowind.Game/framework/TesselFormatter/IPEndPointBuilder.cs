using System.Net;
using Ferrowind.Game.Framework.Extensions;

namespace Ferrowind.Game.Framework.TesselFormatter;

/// <summary>IP endpoints as the port (unsigned 16-bit, host order) and the address text with a one-byte length.</summary>
public sealed class IPEndPointBuilder : SingleTypeBuilder<IPEndPoint>
{
    private readonly Factory _factory = new();

    public IPEndPointBuilder() => new StringBuilder<byte>().Enter(_factory);

    public override SerializeBuilder SerializeBuilder => _ =>
    {
        var writeAddress = _factory.BuildSerializer(typeof(string));
        return (stream, value) =>
        {
            ArgumentNullException.ThrowIfNull(value);
            var endPoint = (IPEndPoint)value;
            Span<byte> port = stackalloc byte[2];
            // IPEndPoint keeps its port within 0 to 65535, so the cast loses nothing.
            ByteOrderConverter.Host.Write(port, (ushort)endPoint.Port);
            stream.Write(port);
            writeAddress(stream, endPoint.Address.ToString());
        };
    };

    public override DeserializeBuilder DeserializeBuilder => _ =>
    {
        var readAddress = _factory.BuildDeserializer(typeof(string));
        return stream =>
        {
            Span<byte> port = stackalloc byte[2];
            stream.ReadExactly(port);
            var portNumber = ByteOrderConverter.Host.ToUInt16(port);
            return new IPEndPoint(IPAddress.Parse((string)readAddress(stream)!), portNumber);
        };
    };
}
