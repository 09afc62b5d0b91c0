namespace Ferrowind.Engine.Injection;

/// <summary>A factory whose call takes one argument; the container supplies the product's other arguments.</summary>
public class Factory<TParam1, TValue> : FactoryBase
{
    public virtual TValue Create(TParam1 param1) => (TValue)MakeProduct([param1]);
}
