using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Interface;

/// <summary>
/// The base of every interface component: it sits on an object with a <see cref="Interface.RectTransform"/> (added
/// when missing) and takes part in its canvas's layout and drawing while it is enabled. Subclasses that override
/// <see cref="OnEnable"/> or <see cref="OnDisable"/> call the base.
/// </summary>
public abstract class InterfaceBehaviour : Behaviour
{
    internal static readonly List<InterfaceBehaviour> Scratch = new();

    private RectTransform? _rectTransform;

    public RectTransform RectTransform => _rectTransform ??= GameObject.GetOrAddComponent<RectTransform>();

    /// <summary>The interface of the loop this object lives in.</summary>
    protected InterfaceRuntime Runtime => InterfaceRuntime.Of(GameObject);

    protected internal override void OnEnable()
    {
        RectTransform.Parts.Add(this);
    }

    protected internal override void OnDisable()
    {
        RectTransform.Parts.Remove(this);
    }

    /// <summary>Called by the layout pass when this object's rectangle changed size.</summary>
    protected internal virtual void OnRectTransformDimensionsChange()
    {
    }
}

/// <summary>
/// The enabled interface components of one object, kept by the object's rectangle. A class of its own (not a list
/// field) so copies of an object start with none and gather their own as they are enabled.
/// </summary>
internal sealed class InterfaceParts
{
    private readonly List<InterfaceBehaviour> _items = new(2);

    public int Count => _items.Count;

    public InterfaceBehaviour this[int index] => _items[index];

    public void Add(InterfaceBehaviour part)
    {
        if (!_items.Contains(part)) _items.Add(part);
    }

    public void Remove(InterfaceBehaviour part) => _items.Remove(part);

    public T? Find<T>() where T : class
    {
        for (int i = 0; i < _items.Count; i++)
        {
            if (_items[i] is T found) return found;
        }
        return null;
    }
}
