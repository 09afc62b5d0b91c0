/*
 * Hands each enum to a private factory of converting primitive formats, chosen by the underlying
 * type: a byte-based enum takes one byte, an int-based one four.
 */
using Ferrowind.Game.Framework.Extensions;

namespace Ferrowind.Game.Framework.TesselFormatter;

/// <summary>Enumerations as their underlying integer; reading gives that integer, which the field setter turns back.</summary>
public sealed class EnumBuilder : IBuilder
{
    private readonly Factory _factory;

    public EnumBuilder() : this(ByteOrderConverter.Host)
    {
    }

    public EnumBuilder(ByteOrderConverter converter) =>
        _factory = FixedPrimitiveTypeWithConvertBuilder.PrivateFactory(converter);

    public static bool IsEnum(Type type) => type.IsEnum && type.IsValueType;

    public void Enter(IFactory factory)
    {
        // The private factory makes the function, so the format does not depend on which primitive
        // builders the outer factory holds.
        factory.Add(IsEnum, (SerializeBuilder)(t => _factory.BuildSerializer(Enum.GetUnderlyingType(t))));
        factory.Add(IsEnum, (DeserializeBuilder)(t => _factory.BuildDeserializer(Enum.GetUnderlyingType(t))));
    }
}
