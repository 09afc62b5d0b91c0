namespace Ferrowind.Engine.Injection;

/// <summary>A factory whose call takes two arguments; the container supplies the product's other arguments.</summary>
public class Factory<TParam1, TParam2, TValue> : FactoryBase
{
    public virtual TValue Create(TParam1 param1, TParam2 param2) => (TValue)MakeProduct([param1, param2]);
}
