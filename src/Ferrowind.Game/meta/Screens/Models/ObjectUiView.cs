using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Settings.Meta;

namespace Ferrowind.Game.Meta.Screens.Models;

/// <summary>
/// The model of one object kind (a hero skin, a pet form) inside this rectangle: the copy of the kind's entry in
/// <see cref="UiSettings.UiObjects"/>, scaled to the smaller of the rectangle's sides over the canvas's reference
/// pixels per unit, and let go when the kind changes or the view goes.
/// </summary>
public sealed class ObjectUiView : InterfaceBehaviour
{
    public UiSettings? _settings;
    private ObjectType _type = ObjectType.Invalid;
    private GameObject? _instance;
    private float _scale;

    /// <summary>The model shown, or null.</summary>
    public GameObject? Instance => _instance;

    /// <summary>How many models this view has made (a test reads that setting the same kind again makes none).</summary>
    public int Loads { get; private set; }

    public float Scale => _scale;

    [Ferrowind.Engine.Injection.Inject]
    public void Construct(UiSettings settings)
    {
        _settings ??= settings;
        if (_instance is null && _type != ObjectType.Invalid)
            CreateView();
    }

    public ObjectType Type
    {
        get => _type;
        set
        {
            if (value == _type)
                return;
            DestroyView();
            _type = value;
            CreateView();
        }
    }

    private void CreateView()
    {
        if (_settings?.GetUiObject(_type) is not { } entry || Resources.Load<GameObject>(entry.AssetReference) is not { } template)
            return;
        _instance = GameObject.Instantiate(template, Transform);
        _instance.SetActive(true);
        Loads++;
        CalculateScale();
    }

    private void DestroyView()
    {
        if (_instance is null)
            return;
        Destroy(_instance);
        _instance = null;
    }

    /// <summary>1 without a canvas scaler above; else min(width, height) over its reference pixels per unit.</summary>
    public void CalculateScale()
    {
        var scaler = GetComponentInParent<CanvasScaler>();
        var rect = GameObject.GetOrAddRectTransform().Rect;
        _scale = scaler is null ? 1f : MathF.Min(rect.Width, rect.Height) / scaler.ReferencePixelsPerUnit;
        if (_instance is not null)
            _instance.Transform.LocalScale = new Vector3(_scale);
    }

    protected override void OnRectTransformDimensionsChange() => CalculateScale();

    protected override void OnDestroy() => DestroyView();
}
