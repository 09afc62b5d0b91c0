namespace Ferrowind.Engine.Injection;

/// <summary>What factory and pool bindings share: how each new product is made.</summary>
public abstract class ProductBinder<TValue, TSelf> where TSelf : ProductBinder<TValue, TSelf>
{
    private protected ProductBinder(Binding binding)
    {
        Binding = binding;
        Recipe = new ProductRecipe(typeof(TValue));
    }

    internal Binding Binding { get; }

    internal ProductRecipe Recipe { get; }

    private TSelf Self => (TSelf)this;

    /// <summary>Makes products of <typeparamref name="TConcrete"/> through its constructor.</summary>
    public TSelf To<TConcrete>() where TConcrete : TValue
    {
        Recipe.ConcreteType = typeof(TConcrete);
        return Self;
    }

    /// <summary>Constructor arguments fixed now; they follow the caller's and the container supplies the rest.</summary>
    public TSelf WithArguments(params object[] arguments)
    {
        ArgumentNullException.ThrowIfNull(arguments);
        Recipe.Arguments = arguments;
        return Self;
    }

    /// <summary>Makes products with a method given the container and the caller's arguments in order.</summary>
    private protected TSelf FromUntypedMethod(Func<DiContainer, object?[], object> method)
    {
        ArgumentNullException.ThrowIfNull(method);
        Recipe.Method = method;
        return Self;
    }
}
