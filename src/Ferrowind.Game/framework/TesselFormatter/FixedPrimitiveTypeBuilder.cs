using Ferrowind.Game.Framework.Extensions;

namespace Ferrowind.Game.Framework.TesselFormatter;

/// <summary>The eleven fixed-width primitives, taken exactly as they are: a value of another type is refused.</summary>
public sealed class FixedPrimitiveTypeBuilder : IBuilder
{
    private readonly ByteOrderConverter _converter;

    public FixedPrimitiveTypeBuilder() : this(ByteOrderConverter.LittleEndian)
    {
    }

    public FixedPrimitiveTypeBuilder(ByteOrderConverter converter) => _converter = converter;

    public static bool IsTypeOf(Type type, Type primitive) => type == primitive;

    public void Enter(IFactory factory) => PrimitiveFormats.Enter(factory, _converter, convert: false);
}
