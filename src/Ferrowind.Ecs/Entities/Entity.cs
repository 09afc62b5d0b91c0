namespace Ferrowind.Ecs.Entities;

/// <summary>
/// A bag of components by index. Entities are made and recycled by their context; components come from
/// and return to the context's per-index pools, so a steady flow of changes allocates nothing.
/// </summary>
/// <remarks>
/// An entity holds a few of its context's many component kinds, so it keeps a byte per kind (where the component
/// sits, or none) and only the components it has, instead of a reference per kind: a new entity of a context of 80
/// kinds costs a quarter of what a full row of references did, and every test of a kind is still one read.
/// </remarks>
public class Entity
{
    /// <summary>Raised after a component was added.</summary>
    public event EntityComponentChanged? OnComponentAdded;

    /// <summary>Raised after a component was removed; the removed one returns to its pool right after.</summary>
    public event EntityComponentChanged? OnComponentRemoved;

    /// <summary>Raised after a component was replaced; the old one returns to its pool right after.</summary>
    public event EntityComponentReplaced? OnComponentReplaced;

    /// <summary>Raised whenever the last owner released the entity.</summary>
    public event EntityEvent? OnEntityReleased;

    /// <summary>Raised when the entity is asked to be destroyed; the context does the work.</summary>
    public event EntityEvent? OnDestroyEntity;

    // The most components one entity can hold at once: a kind's place is kept in a byte, 0 meaning "none".
    private const int MaxHeld = byte.MaxValue;

    // What a new entity has room for before its list of held components grows.
    private const int FirstCapacity = 16;

    private int _creationIndex;
    private bool _isEnabled;

    // Per component index: 1 + where it sits in _held, or 0 when the entity does not have it.
    private byte[] _slots = Array.Empty<byte>();
    private IComponent?[] _held = Array.Empty<IComponent?>();
    private int _heldCount;
    private Stack<IComponent>?[] _componentPools = Array.Empty<Stack<IComponent>?>();
    private ContextInfo? _contextInfo;
    private IAERC? _aerc;
    private IComponent[]? _componentsCache;
    private int[]? _componentIndicesCache;

    public int totalComponents => _slots.Length;

    /// <summary>How many components the entity has.</summary>
    public int componentCount => _heldCount;

    public int creationIndex => _creationIndex;

    /// <summary>False once the entity is destroyed; a disabled entity refuses every change.</summary>
    public bool isEnabled => _isEnabled;

    public ContextInfo contextInfo => _contextInfo ?? throw new EcsException("Entity is not initialized!", "Entities are made by a context.");

    public IAERC aerc => _aerc ?? throw new EcsException("Entity is not initialized!", "Entities are made by a context.");

    public int retainCount => aerc.retainCount;

    /// <summary>The context's per-index pools; shared by every entity of the context.</summary>
    public Stack<IComponent>?[] componentPools => _componentPools;

    public void Initialize(int creationIndex, int totalComponents, Stack<IComponent>?[] componentPools, ContextInfo contextInfo, IAERC aerc)
    {
        Reactivate(creationIndex);
        _slots = new byte[totalComponents];
        _held = new IComponent?[Math.Min(totalComponents, FirstCapacity)];
        _heldCount = 0;
        _componentPools = componentPools;
        _contextInfo = contextInfo;
        _aerc = aerc;
    }

    public void Reactivate(int creationIndex)
    {
        _creationIndex = creationIndex;
        _isEnabled = true;
    }

    public void AddComponent(int index, IComponent component)
    {
        EnsureEnabled("add", index);
        if (_slots[index] != 0)
        {
            throw new EcsException(
                "Cannot add component '" + ComponentName(index) + "' to " + this + "!",
                "You should check if an entity already has the component before adding it or use entity.Replace" + ComponentName(index) + "().");
        }

        Hold(index, component);
        _componentsCache = null;
        _componentIndicesCache = null;
        OnComponentAdded?.Invoke(this, index, component);
    }

    public void RemoveComponent(int index)
    {
        EnsureEnabled("remove", index);
        if (_slots[index] == 0)
        {
            throw new EcsException(
                "Cannot remove component '" + ComponentName(index) + "' from " + this + "!",
                "You should check if an entity has the component before removing it.");
        }

        ReplaceComponentInternal(index, null);
    }

    /// <summary>Replaces the component at <paramref name="index"/>, or adds it when absent.</summary>
    public void ReplaceComponent(int index, IComponent? component)
    {
        EnsureEnabled("replace", index);
        if (_slots[index] != 0)
        {
            ReplaceComponentInternal(index, component);
        }
        else if (component != null)
        {
            AddComponent(index, component);
        }
    }

    public IComponent GetComponent(int index)
    {
        var slot = _slots[index];
        if (slot == 0)
        {
            throw new EcsException(
                "Cannot get component '" + ComponentName(index) + "' from " + this + "!",
                "You should check if an entity has the component before getting it.");
        }

        return _held[slot - 1]!;
    }

    public bool HasComponent(int index) => _slots[index] != 0;

    public bool HasComponents(int[] indices)
    {
        foreach (var index in indices)
        {
            if (_slots[index] == 0)
            {
                return false;
            }
        }

        return true;
    }

    public bool HasAnyComponent(int[] indices)
    {
        foreach (var index in indices)
        {
            if (_slots[index] != 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The components the entity has, in ascending index order.</summary>
    public IComponent[] GetComponents()
    {
        if (_componentsCache == null)
        {
            var components = _heldCount == 0 ? Array.Empty<IComponent>() : new IComponent[_heldCount];
            var next = 0;
            for (var i = 0; i < _slots.Length && next < components.Length; i++)
            {
                if (_slots[i] != 0)
                {
                    components[next++] = _held[_slots[i] - 1]!;
                }
            }

            _componentsCache = components;
        }

        return _componentsCache;
    }

    /// <summary>The indices of the components the entity has, ascending.</summary>
    public int[] GetComponentIndices()
    {
        if (_componentIndicesCache == null)
        {
            var indices = _heldCount == 0 ? Array.Empty<int>() : new int[_heldCount];
            var next = 0;
            for (var i = 0; i < _slots.Length && next < indices.Length; i++)
            {
                if (_slots[i] != 0)
                {
                    indices[next++] = i;
                }
            }

            _componentIndicesCache = indices;
        }

        return _componentIndicesCache;
    }

    public void RemoveAllComponents()
    {
        for (var i = 0; i < _slots.Length; i++)
        {
            if (_slots[i] != 0)
            {
                ReplaceComponentInternal(i, null);
            }
        }
    }

    /// <summary>The pool of removed and replaced components for <paramref name="index"/>.</summary>
    public Stack<IComponent> GetComponentPool(int index) => _componentPools[index] ??= new Stack<IComponent>();

    /// <summary>A component of <paramref name="type"/> from the pool, or a new one; its fields keep their last values.</summary>
    public IComponent CreateComponent(int index, Type type)
    {
        var pool = GetComponentPool(index);
        return pool.Count > 0 ? pool.Pop() : (IComponent)Activator.CreateInstance(type)!;
    }

    /// <summary>A component of <typeparamref name="T"/> from the pool, or a new one; its fields keep their last values.</summary>
    public T CreateComponent<T>(int index) where T : IComponent, new()
    {
        var pool = GetComponentPool(index);
        return pool.Count > 0 ? (T)pool.Pop() : new T();
    }

    public void Retain(object owner) => aerc.Retain(owner);

    public void Release(object owner)
    {
        aerc.Release(owner);
        if (aerc.retainCount == 0)
        {
            OnEntityReleased?.Invoke(this);
        }
    }

    /// <summary>Asks the context to destroy the entity with every component it carries.</summary>
    public void Destroy()
    {
        if (!_isEnabled)
        {
            throw new EcsException("Cannot destroy " + this + "!", "The entity is already destroyed.");
        }

        OnDestroyEntity?.Invoke(this);
    }

    /// <summary>Called by the context: disables the entity and removes its components one at a time.</summary>
    public void InternalDestroy()
    {
        _isEnabled = false;
        RemoveAllComponents();
        OnComponentAdded = null;
        OnComponentReplaced = null;
        OnComponentRemoved = null;
        OnDestroyEntity = null;
    }

    public void RemoveAllOnEntityReleasedHandlers() => OnEntityReleased = null;

    public override string ToString() => "Entity_" + _creationIndex;

    private void ReplaceComponentInternal(int index, IComponent? replacement)
    {
        var slot = _slots[index] - 1;
        var previous = _held[slot]!;
        if (!ReferenceEquals(replacement, previous))
        {
            if (replacement != null)
            {
                _held[slot] = replacement;
            }
            else
            {
                Drop(index, slot);
            }

            _componentsCache = null;
            if (replacement != null)
            {
                OnComponentReplaced?.Invoke(this, index, previous, replacement);
            }
            else
            {
                _componentIndicesCache = null;
                OnComponentRemoved?.Invoke(this, index, previous);
            }

            ComponentClearer.Clear(previous);
            GetComponentPool(index).Push(previous);
        }
        else
        {
            OnComponentReplaced?.Invoke(this, index, previous, replacement!);
        }
    }

    // Puts a component the entity lacks at the end of the held ones.
    private void Hold(int index, IComponent component)
    {
        if (_heldCount == _held.Length)
        {
            if (_heldCount >= MaxHeld)
            {
                throw new EcsException(
                    "Cannot add component '" + ComponentName(index) + "' to " + this + "!",
                    "An entity holds at most " + MaxHeld + " components at once.");
            }

            Array.Resize(ref _held, Math.Min(Math.Max(4, _held.Length * 2), Math.Min(_slots.Length, MaxHeld)));
        }

        _held[_heldCount] = component;
        _slots[index] = (byte)++_heldCount;
    }

    // Takes the component of an index out of its place; the last held one moves into the gap.
    private void Drop(int index, int slot)
    {
        var last = --_heldCount;
        if (slot != last)
        {
            _held[slot] = _held[last];
            _slots[Array.IndexOf(_slots, (byte)(last + 1))] = (byte)(slot + 1);
        }

        _held[last] = null;
        _slots[index] = 0;
    }

    private void EnsureEnabled(string operation, int index)
    {
        if (!_isEnabled)
        {
            throw new EcsException(
                "Cannot " + operation + " component '" + ComponentName(index) + "' on " + this + "!",
                "The entity was destroyed; it must not be changed any more.");
        }
    }

    private string ComponentName(int index)
    {
        var names = _contextInfo?.componentNames;
        return names != null && index >= 0 && index < names.Length ? names[index] : index.ToString();
    }
}
