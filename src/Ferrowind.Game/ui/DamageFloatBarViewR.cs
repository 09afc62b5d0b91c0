using System.Numerics;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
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
        {
            element = waiting.Pop();
            element.GameObject.SetActive(true);
        }
        else
        {
            element = GameObject.Instantiate(template, Transform);
            element.GameObject.SetActive(true);
            element.Kind = request.ChangeType;
            MadeCount++;
        }
        element.WorldPoint = request.Location + Vector3.UnitY * request.Offset;
        element.Transform.Rotation = Quaternion.Identity;
        element.Fill(request.TextInfo);
        element.Restart();
        Place(element);
        _labels.Add(element);
    }

    protected override void LateUpdate()
    {
        for (var i = _labels.Count - 1; i >= 0; i--)
        {
            var element = _labels[i];
            if (element.IsFinish)
            {
                _labels.RemoveAt(i);
                element.GameObject.SetActive(false);
                if (!_pool.TryGetValue(element.Kind, out var waiting)) _pool[element.Kind] = waiting = new Stack<DamageFloatUI>();
                waiting.Push(element);
                continue;
            }
            Place(element);
        }
    }

    // Over the element's world point on the screen canvas, lifted by its rise; hidden while the point is behind the camera.
    private static void Place(DamageFloatUI element)
    {
        if (Camera.Main is not { } camera) return;
        var v = camera.WorldToViewportPoint(element.WorldPoint);
        var visible = v.Z > 0f;
        var rect = element.GameObject.GetRectTransform()!;
        rect.Position = visible ? new Vector3(v.X * Screen.Width, v.Y * Screen.Height + element.Rise, 0f) : new Vector3(-10000f, -10000f, 0f);
    }
}
