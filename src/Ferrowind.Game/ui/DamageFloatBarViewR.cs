using System.Numerics;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Ui.Hud;

namespace Ferrowind.Game.Ui;

/// <summary>
/// The layer of the floating hit-point numbers: one element per request, from the template of its kind, over the
/// request's world point raised by its offset, gone when its animation ends. Finished elements wait, switched off,
/// for the next request of their kind, so a steady fight makes no new objects.
/// </summary>
public class DamageFloatBarViewR : Behaviour
{
    public Dictionary<HpChangeDisplayType, DamageFloatUI> _floatTemplatesMap = new();
    public readonly List<DamageFloatUI> _labels = new();
    private readonly Dictionary<HpChangeDisplayType, Stack<DamageFloatUI>> _pool = new();
    private IDamageFloatBarViewModel? _viewModel;

    /// <summary>The templates of the kinds.</summary>
    public IEnumerable<GameObject> Templates => _floatTemplatesMap.Values.Select(t => t.GameObject);

    /// <summary>Elements made so far (shown and waiting).</summary>
    public int MadeCount { get; private set; }

    protected override void Awake() => GameObject.GetOrAddRectTransform().Stretch();

    /// <summary>Numbers of each kind made with the scene, waiting for their first hits.</summary>
    public int Prewarm = 10;

    // A level's clean-up ends the numbers still rising; the layer keeps its waiting numbers for the next level.
    protected override void Start()
    {
        MessageCenter.Instance.Register(LogicMessageType.CleanLevel, _ => Clean(), this);
        foreach (var (kind, template) in _floatTemplatesMap)
            for (var i = 0; i < Prewarm; i++) Park(Make(kind, template));
    }

    /// <summary>Ends every number shown now; they wait for the next hits.</summary>
    public void Clean()
    {
        foreach (var element in _labels) Park(element);
        _labels.Clear();
    }

    [Inject]
    public void Init(IDamageFloatBarViewModel viewModel)
    {
        if (_viewModel is not null) _viewModel.DisplayHpChangeAction -= AddDamageFloatBar;
        _viewModel = viewModel;
        viewModel.DisplayHpChangeAction += AddDamageFloatBar;
    }

    protected override void OnDestroy()
    {
        if (_viewModel is not null) _viewModel.DisplayHpChangeAction -= AddDamageFloatBar;
        _viewModel = null;
    }

    public void AddDamageFloatBar(HpChangeDispalyInfo request)
    {
        if (!_floatTemplatesMap.TryGetValue(request.ChangeType, out var template)) return;
        DamageFloatUI element;
        if (_pool.TryGetValue(request.ChangeType, out var waiting) && waiting.Count > 0)
            element = waiting.Pop();
        else
            element = Make(request.ChangeType, template);
        element.GameObject.SetActive(true);
        element.WorldPoint = request.Location + Vector3.UnitY * request.Offset;
        element.Transform.Rotation = Quaternion.Identity;
        element.Fill(request);
        element.Restart();
        Place(element);
        _labels.Add(element);
    }

    protected override void LateUpdate()
    {
        // The camera's projection and this layer's placement are the same for every number of the frame.
        var placing = Placing.Now(this);
        for (var i = _labels.Count - 1; i >= 0; i--)
        {
            var element = _labels[i];
            if (element.IsFinish)
            {
                _labels.RemoveAt(i);
                Park(element);
                continue;
            }
            placing?.Place(element);
        }
    }

    private DamageFloatUI Make(HpChangeDisplayType kind, DamageFloatUI template)
    {
        var element = GameObject.Instantiate(template, Transform);
        element.Kind = kind;
        MadeCount++;
        return element;
    }

    private void Park(DamageFloatUI element)
    {
        element.GameObject.SetActive(false);
        if (!_pool.TryGetValue(element.Kind, out var waiting)) _pool[element.Kind] = waiting = new Stack<DamageFloatUI>();
        waiting.Push(element);
    }

    private void Place(DamageFloatUI element) => Placing.Now(this)?.Place(element);

    // Over the element's world point on the screen canvas, lifted by its rise; hidden while the point is behind the camera.
    private readonly struct Placing
    {
        private readonly ViewportMapping _toViewport;
        private readonly Matrix4x4 _worldToLayer;
        private readonly Rect _layer;

        private Placing(Camera camera, RectTransform layer)
        {
            _toViewport = camera.Projection.ToViewport;
            _worldToLayer = layer.Transform.WorldToLocalMatrix;
            _layer = layer.Rect;
        }

        public static Placing? Now(DamageFloatBarViewR view) =>
            Camera.Main is { } camera && view.GameObject.GetRectTransform() is { } layer ? new Placing(camera, layer) : null;

        public void Place(DamageFloatUI element)
        {
            var v = _toViewport.Map(element.WorldPoint);
            var visible = v.Z > 0f;
            var rect = element.GameObject.GetRectTransform()!;
            rect.SetPosition(visible ? new Vector3(v.X * Screen.Width, v.Y * Screen.Height + element.Rise, 0f) : new Vector3(-10000f, -10000f, 0f), _worldToLayer, _layer);
        }
    }
}
