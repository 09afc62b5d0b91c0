namespace Ferrowind.Engine.Injection;

/// <summary>A factory whose call takes three arguments; the container supplies the product's other arguments.</summary>
public class Factory<TParam1, TParam2, TParam3, TValue> : FactoryBase
{
    public virtual TValue Create(TParam1 param1, TParam2 param2, TParam3 param3) =>
        (TValue)MakeProduct([param1, param2, param3]);
}
