namespace Ferrowind.Engine.Injection;

/// <summary>One binding statement: the types it answers for and how it makes its object.</summary>
internal sealed class Binding
{
    public Binding(DiContainer owner, int order, IReadOnlyList<Type> contracts, Type concreteType)
    {
        Owner = owner;
        Order = order;
        Contracts = contracts;
        ConcreteType = concreteType;
    }

    public DiContainer Owner { get; }

    /// <summary>Position among the container's bindings; every ordered callback follows it.</summary>
    public int Order { get; }

    public IReadOnlyList<Type> Contracts { get; }

    public Type ConcreteType { get; set; }

    public BindingSource Source { get; set; } = BindingSource.Constructor;

    public BindingScope Scope { get; set; }

    public object? Instance { get; set; }

    public Func<DiContainer, object>? Method { get; set; }

    public object[] Arguments { get; set; } = [];

    public bool IsNonLazy { get; set; }

    /// <summary>Each sub-container made later gets its own copy of this binding.</summary>
    public bool IsCopiedIntoSubContainers { get; set; }

    /// <summary>Set for bindings of pools and factories, whose object needs wiring once made.</summary>
    public Action<DiContainer, object>? OnMade { get; set; }

    /// <summary>The slot of a single or cached binding; set when installation finishes.</summary>
    public InstanceSlot? Slot { get; set; }

    /// <summary>Objects a transient binding made, kept only when the container must dispose them.</summary>
    public List<object>? MadeTransients { get; set; }

    public bool HasContract(Type contract)
    {
        for (int i = 0; i < Contracts.Count; i++)
        {
            if (Contracts[i] == contract) return true;
        }
        return false;
    }

    public string Describe() =>
        ConcreteType == Contracts[0] || Contracts.Count == 0
            ? ConcreteType.Name
            : $"{ConcreteType.Name} (bound as {string.Join(", ", Contracts.Select(c => c.Name))})";
}
