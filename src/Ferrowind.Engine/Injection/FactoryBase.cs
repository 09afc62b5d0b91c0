namespace Ferrowind.Engine.Injection;

/// <summary>What every container-made factory shares: the recipe of its product, attached by the container.</summary>
public abstract class FactoryBase
{
    private Func<object?[], object>? _make;

    internal void Attach(Func<object?[], object> make) => _make = make;

    private protected object MakeProduct(object?[] arguments) =>
        (_make ?? throw new InvalidOperationException($"{GetType().Name} was not made by a container; bind it with BindFactory."))(arguments);
}
