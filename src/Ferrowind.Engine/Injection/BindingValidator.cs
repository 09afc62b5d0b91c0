namespace Ferrowind.Engine.Injection;

/// <summary>
/// Checks every binding when installation finishes and gives the single and cached ones their slots;
/// single bindings of one class share a slot, so one object serves all of them.
/// </summary>
internal static class BindingValidator
{
    public static void Check(IReadOnlyList<Binding> bindings)
    {
        var singles = new Dictionary<Type, InstanceSlot>();
        foreach (Binding b in bindings)
        {
            if (b.Source != BindingSource.Instance && b.Scope == BindingScope.Unset)
            {
                throw new InvalidOperationException(
                    $"The binding of {b.Describe()} has no scope: add AsSingle, AsCached or AsTransient.");
            }
            if (b.Source == BindingSource.Constructor && (b.ConcreteType.IsAbstract || b.ConcreteType.IsInterface))
            {
                throw new InvalidOperationException(
                    $"{b.ConcreteType.Name} cannot be made: it is abstract. Bind it To a concrete class, FromInstance or FromMethod.");
            }
            foreach (Type contract in b.Contracts)
            {
                if (!contract.IsAssignableFrom(b.ConcreteType))
                {
                    throw new InvalidOperationException($"{b.ConcreteType.Name} cannot be bound as {contract.Name}.");
                }
            }
            if (b.Scope == BindingScope.Single && b.Source == BindingSource.Constructor)
            {
                b.Slot = SingleSlotFor(b, bindings, singles);
            }
            else if (b.Scope is BindingScope.Single or BindingScope.Cached)
            {
                b.Slot = new InstanceSlot();
            }
        }
    }

    private static InstanceSlot SingleSlotFor(Binding binding, IReadOnlyList<Binding> bindings, Dictionary<Type, InstanceSlot> singles)
    {
        // Two single bindings of one class share its object, so they must agree on its arguments.
        foreach (Binding other in bindings)
        {
            if (other == binding) break;
            if (other.Scope == BindingScope.Single && other.Source == BindingSource.Constructor
                && other.ConcreteType == binding.ConcreteType
                && !other.Arguments.SequenceEqual(binding.Arguments))
            {
                throw new InvalidOperationException(
                    $"{binding.ConcreteType.Name} is bound single twice with different arguments.");
            }
        }
        if (!singles.TryGetValue(binding.ConcreteType, out InstanceSlot? slot))
        {
            slot = new InstanceSlot();
            singles.Add(binding.ConcreteType, slot);
        }
        return slot;
    }
}
