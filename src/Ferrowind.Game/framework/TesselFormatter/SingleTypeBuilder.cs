/*
 * Registers a derived class's two builders under an exact type match, so a subclass of T is not
 * accepted and falls to whatever else the factory holds.
 */
namespace Ferrowind.Game.Framework.TesselFormatter;

/// <summary>Base of the builders that serve exactly one type.</summary>
public abstract class SingleTypeBuilder<T> : IBuilder
{
    protected readonly Type _type = typeof(T);

    public virtual void Enter(IFactory factory)
    {
        factory.Add(t => t == _type, SerializeBuilder);
        factory.Add(t => t == _type, DeserializeBuilder);
    }

    public abstract SerializeBuilder SerializeBuilder { get; }

    public abstract DeserializeBuilder DeserializeBuilder { get; }
}
