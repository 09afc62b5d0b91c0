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
/// field) so copies of an object start with none and gather their own as they are enabled. The first part of each
/// kind the layout pass asks for is kept aside as parts come and go, so the pass reads them without a search.
/// </summary>
internal sealed class InterfaceParts
{
    private readonly List<InterfaceBehaviour> _items = new(2);

    public int Count => _items.Count;

    public InterfaceBehaviour this[int index] => _items[index];

    /// <summary>The first enabled graphic (image or label).</summary>
    public Graphic? Graphic { get; private set; }

    public Canvas? Canvas { get; private set; }

    public CanvasGroup? Group { get; private set; }

    public LayoutGroup? LayoutGroup { get; private set; }

    public Mask? Mask { get; private set; }

    public CanvasScaler? Scaler { get; private set; }

    /// <summary>Whether a content size or aspect ratio fitter is among the parts.</summary>
    public bool HasFitters { get; private set; }

    public void Add(InterfaceBehaviour part)
    {
        if (_items.Contains(part)) return;
        _items.Add(part);
        Sort();
    }

    public void Remove(InterfaceBehaviour part)
    {
        if (_items.Remove(part)) Sort();
    }

    public T? Find<T>() where T : class
    {
        for (int i = 0; i < _items.Count; i++)
        {
            if (_items[i] is T found) return found;
        }
        return null;
    }

    private void Sort()
    {
        Graphic = null;
        Canvas = null;
        Group = null;
        LayoutGroup = null;
        Mask = null;
        Scaler = null;
        HasFitters = false;
        for (int i = 0; i < _items.Count; i++)
        {
            switch (_items[i])
            {
                case Graphic graphic:
                    Graphic ??= graphic;
                    break;
                case Canvas canvas:
                    Canvas ??= canvas;
                    break;
                case CanvasGroup group:
                    Group ??= group;
                    break;
                case LayoutGroup layout:
                    LayoutGroup ??= layout;
                    break;
                case Mask mask:
                    Mask ??= mask;
                    break;
                case CanvasScaler scaler:
                    Scaler ??= scaler;
                    break;
                case ContentSizeFitter or AspectRatioFitter:
                    HasFitters = true;
                    break;
            }
        }
    }
}
