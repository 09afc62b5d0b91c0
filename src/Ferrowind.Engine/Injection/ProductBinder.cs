using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Injection;

/// <summary>What factory and pool bindings share: how each new product is made.</summary>
public abstract class ProductBinder<TValue, TSelf> where TSelf : ProductBinder<TValue, TSelf>
{
    private SceneSource? _scene;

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

    /// <summary>Each product is a new component on a new scene object, injected before it wakes.</summary>
    public TSelf FromNewComponentOnNewGameObject() => FromScene(null);

    /// <summary>Each product is the component of a new copy of <paramref name="template"/>.</summary>
    public TSelf FromComponentInNewTemplate(GameObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        return FromScene(template);
    }

    /// <summary>Puts every new scene object under <paramref name="parent"/>.</summary>
    public TSelf UnderTransform(Transform parent)
    {
        SceneOptions().Parent = parent;
        return Self;
    }

    /// <summary>Names every new scene object.</summary>
    public TSelf WithGameObjectName(string name)
    {
        SceneOptions().ObjectName = name;
        return Self;
    }

    private TSelf FromScene(GameObject? template)
    {
        var source = new SceneSource(Recipe.ConcreteType, template);
        _scene = source;
        Recipe.Method = (container, _) => source.Make(container);
        Recipe.SetActive = SceneSource.SetActive;
        return Self;
    }

    private SceneSource SceneOptions() =>
        _scene ?? throw new InvalidOperationException("UnderTransform and WithGameObjectName follow a scene source (FromNewComponentOnNewGameObject, FromComponentInNewTemplate).");

    /// <summary>Makes products with a method given the container and the caller's arguments in order.</summary>
    private protected TSelf FromUntypedMethod(Func<DiContainer, object?[], object> method)
    {
        ArgumentNullException.ThrowIfNull(method);
        Recipe.Method = method;
        return Self;
    }
}
