namespace Ferrowind.Engine.Injection;

/// <summary>A factory the container fills: each call makes (or takes from its pool) a new product.</summary>
public class Factory<TValue> : FactoryBase
{
    public virtual TValue Create() => (TValue)MakeProduct([]);
}
