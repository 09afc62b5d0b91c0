namespace Ferrowind.Engine.Injection;

/// <summary>How a factory or a pool makes one new object: a constructor, a method, or a scene-side source.</summary>
internal sealed class ProductRecipe
{
    public ProductRecipe(Type concreteType) => ConcreteType = concreteType;

    public Type ConcreteType { get; set; }

    /// <summary>Arguments fixed at binding time, after the caller's.</summary>
    public object[] Arguments { get; set; } = [];

    /// <summary>When set, makes the object instead of the constructor, from the container and the caller's arguments.</summary>
    public Func<DiContainer, object?[], object>? Method { get; set; }

    /// <summary>Set for scene objects, so a pool can switch its items on when taken and off when returned.</summary>
    public Action<object, bool>? SetActive { get; set; }

    public object Make(DiContainer container, object?[] callerArguments)
    {
        if (Method != null)
        {
            return Method(container, callerArguments)
                ?? throw new InvalidOperationException($"The method making {ConcreteType.Name} returned null.");
        }
        object?[] all = callerArguments;
        if (Arguments.Length > 0)
        {
            all = new object?[callerArguments.Length + Arguments.Length];
            callerArguments.CopyTo(all, 0);
            Arguments.CopyTo(all, callerArguments.Length);
        }
        return container.Instantiate(ConcreteType, all!);
    }
}
