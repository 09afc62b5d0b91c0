namespace Ferrowind.Engine.Objects;

/// <summary>A part attached to a scene object. Created only through <see cref="GameObject.AddComponent{T}"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object; add it with GameObject.AddComponent.");

    public Transform Transform => GameObject.Transform;

    /// <summary>The object's name.</summary>
    public override string Name
    {
        get => _gameObject?.Name ?? GetType().Name;
        set => GameObject.Name = value;
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);

    internal void Attach(GameObject owner)
    {
        _gameObject = owner;
        Attached(owner);
    }

    /// <summary>Called once the component belongs to its object, before any callback.</summary>
    internal virtual void Attached(GameObject owner)
    {
    }

    /// <summary>
    /// After an instantiation copied the fields: takes over the settings objects the original holds in read-only
    /// properties (which the copy made anew for itself, so the field copy leaves them at their defaults).
    /// </summary>
    internal virtual void CopySettingsFrom(Component original)
    {
    }

    /// <summary>
    /// When a recycled copy is taken for reuse: brings back, in place, the objects this component's constructor made
    /// for itself, to what a new construction holds, so that the field copy then makes it what a fresh copy is; false
    /// when that cannot be done now, and the copy gets a new component instead. A type that overrides this is reset in
    /// place although its constructor makes objects of its own (those of the classes up to the overriding one).
    /// </summary>
    protected internal virtual bool ResetForReuse() => false;

    /// <summary>
    /// When a recycled copy is taken for reuse and this new component replaces one that could not be reset in place
    /// (<see cref="ResetForReuse"/> false): before the template's fields are copied in, it may take over the parts
    /// the one it replaces kept for the copy's next life, and must then leave that one without them. The replaced
    /// component stays destroyed to whoever held it; nothing it is known by may move across.
    /// </summary>
    protected internal virtual void TakeOverFrom(Component replaced)
    {
    }

    internal GameObject? Owner => _gameObject;
}
