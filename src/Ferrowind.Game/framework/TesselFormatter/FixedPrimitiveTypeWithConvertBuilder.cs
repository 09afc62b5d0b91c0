using Ferrowind.Game.Framework.Extensions;

namespace Ferrowind.Game.Framework.TesselFormatter;

/// <summary>
/// The eleven fixed-width primitives, converting what it is given (range-checked; null as zero). Prefixes
/// and enumeration values go through it, since they arrive as another integer type.
/// </summary>
public sealed class FixedPrimitiveTypeWithConvertBuilder : IBuilder
{
    private readonly ByteOrderConverter _converter;

    public FixedPrimitiveTypeWithConvertBuilder() : this(ByteOrderConverter.LittleEndian)
    {
    }

    public FixedPrimitiveTypeWithConvertBuilder(ByteOrderConverter converter) => _converter = converter;

    public static bool IsTypeOf(Type type, Type primitive) => type == primitive;

    public void Enter(IFactory factory) => PrimitiveFormats.Enter(factory, _converter, convert: true);

    /// <summary>A factory holding only a converting builder, for the prefixes of texts and sequences.</summary>
    internal static Factory PrivateFactory(ByteOrderConverter converter)
    {
        var factory = new Factory();
        new FixedPrimitiveTypeWithConvertBuilder(converter).Enter(factory);
        return factory;
    }
}
