namespace Ferrowind.Game.Framework.TesselFormatter;

/// <summary>Where builders register the types they can handle and ask for the functions of other types.</summary>
public interface IFactory
{
    void Add(Func<Type, bool> predicate, SerializeBuilder builder);

    void Add(Func<Type, bool> predicate, DeserializeBuilder builder);

    SerializeFunc BuildSerializer(Type type);

    DeserializeFunc BuildDeserializer(Type type);
}
