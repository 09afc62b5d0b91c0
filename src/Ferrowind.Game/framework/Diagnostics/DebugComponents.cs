using Ferrowind.Game.Heroes;
using System.Globalization;
using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Scenes;
using Ferrowind.Engine.Timing;
using R3;

namespace Ferrowind.Game.Framework.Diagnostics;

/// <summary>Whether this is a development build, read where a constant would make the other branch dead code.</summary>
internal static class DevelopmentBuild
{
    public static readonly bool On = Application.IsDevelopmentBuild;
}

/// <summary>Shows the frame rate in development builds, measured every half second of real time.</summary>
public class ShowFPS : Behaviour
{
    public float f_UpdateInterval = 0.5f;
    public float f_LastInterval;
    public int i_Frames;
    public float f_Fps;

    protected override void Start()
    {
        f_LastInterval = Time.RealtimeSinceStartup;
        i_Frames = 0;
    }

    protected override void Update()
    {
        if (!DevelopmentBuild.On) return;
        Count(Time.RealtimeSinceStartup);
        DebugLabels.Label(new Rect(0f, 100f, 400f, 400f), Text);
    }

    /// <summary>Counts one frame at real time <paramref name="now"/>; measures when the interval has passed.</summary>
    public void Count(float now)
    {
        i_Frames++;
        if (now <= f_LastInterval + f_UpdateInterval) return;
        f_Fps = i_Frames / (now - f_LastInterval);
        i_Frames = 0;
        f_LastInterval = now;
    }

    public string Text => "FPS:" + f_Fps.ToString("F2", CultureInfo.InvariantCulture);
}

/// <summary>Hides an object when it starts and shows it once more than the delay of game time has passed, and from then on.</summary>
public class ActiveDelay : Behaviour
{
    public float _activeDelayTime;
    public GameObject? _object;
    public float _startTime;

    protected override void Start()
    {
        _object?.SetActive(false);
        _startTime = Time.TimeSinceStart;
    }

    protected override void Update()
    {
        if (_object is null || _object.ActiveSelf) return;
        if (Time.TimeSinceStart - _startTime > _activeDelayTime) _object.SetActive(true);
    }
}

/// <summary>Holds a cursor look; it does nothing by itself.</summary>
public class CursorScript : Behaviour
{
    public Texture2D? NormalCursorTexture, PressedCursorTexture;
    public CursorLockMode CursorMode;
    public Vector2 HotSpot;
}

/// <summary>A marker for objects the pointer may act on; it does nothing by itself.</summary>
public class MouseInteraction : Behaviour
{
}

/// <summary>Logs the pointer events of its object in development builds.</summary>
public class EventTriggerLogger : Behaviour
{
    private CompositeDisposable? _subscriptions;

    protected override void Awake()
    {
        if (!DevelopmentBuild.On) return;
        _subscriptions = new CompositeDisposable();
        var trigger = GameObject.GetOrAddComponent<PointerEventTrigger>();
        trigger.OnDragAsObservable().Subscribe(e => EngineLog.Info("", $"OnDrag: {e.Delta}@{e.Position}")).AddTo(_subscriptions);
        trigger.OnDropAsObservable().Subscribe(_ => EngineLog.Info("", "OnDrop")).AddTo(_subscriptions);
        trigger.OnBeginDragAsObservable().Subscribe(_ => EngineLog.Info("", "OnBeginDrag")).AddTo(_subscriptions);
        trigger.AsObservable(PointerEventKind.EndDrag).Subscribe(_ => EngineLog.Info("", "OnEndDrag")).AddTo(_subscriptions);
        trigger.AsObservable(PointerEventKind.InitializePotentialDrag).Subscribe(_ => EngineLog.Info("", "OnInitializePotentialDrag")).AddTo(_subscriptions);
    }

    public bool IsListening => _subscriptions is not null;

    protected override void OnDestroy() => _subscriptions?.Dispose();
}

/// <summary>A label showing the frame rate, measured at each tick of a real-time timer.</summary>
public class FPSText : Behaviour
{
    public float _updateIntervalPerSeconds = 0.5f;
    private IDisposable? _subscription;
    private (double Time, long Frames, int Rate) _last;
    private Label? _label;

    protected override void Awake()
    {
        _label = GetComponent<Label>();
        _last = (Time.UnscaledTime, Time.FrameCount, 0);
        _subscription = Observable.Interval(TimeSpan.FromSeconds(Math.Max(0.01f, _updateIntervalPerSeconds)), Engine.Reactive.LoopProviders.Current!.Unscaled)
            .Subscribe(this, static (_, self) => self.Tick(Time.UnscaledTime, Time.FrameCount));
    }

    /// <summary>One measurement: the rate since the last, whole frames a second.</summary>
    public int Tick(double time, long frames)
    {
        var rate = time > _last.Time ? (int)((frames - _last.Frames) / (time - _last.Time)) : _last.Rate;
        _last = (time, frames, rate);
        if (_label is not null) _label.Text = rate.ToString(CultureInfo.InvariantCulture);
        return rate;
    }

    protected override void OnDestroy() => _subscription?.Dispose();
}

/// <summary>Reports the bounds of its object's meshes and collider.</summary>
public class ShowBounds : Behaviour
{
    public Bounds MeshWorldBounds
    {
        get
        {
            Bounds? all = null;
            foreach (var renderer in GetComponentsInChildren<Renderer>(includeInactive: true))
            {
                var b = renderer.Bounds;
                all = all is { } a ? Bounds.FromMinMax(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max)) : b;
            }
            return all ?? new Bounds(Transform.Position, Vector3.Zero);
        }
    }

    public Bounds ColliderWorldBounds => GetComponent<Collider>() is { } collider ? new Bounds(collider.Bounds.Center, collider.Bounds.Size) : new Bounds(Vector3.Zero, Vector3.Zero);

    public Bounds BoxColliderLocalBounds => GetComponent<BoxCollider>() is { } box ? new Bounds(box.Center, box.Size) : new Bounds(Vector3.Zero, Vector3.Zero);

    public float MeshRadius
    {
        get
        {
            var bounds = MeshWorldBounds;
            return Vector3.Distance(Transform.Position, bounds.Center) + bounds.Extents.Length();
        }
    }
}

/// <summary>Loads a scene in place of the loaded ones a while after it wakes (the timer outlives the component).</summary>
public class DelayLoading : Behaviour
{
    public float _delayTimeInSeconds = 5f;
    public string _sceneName = "Game";

    protected override void Awake()
    {
        var name = _sceneName;
        Timers.After(Math.Max(0f, _delayTimeInSeconds), () => SceneManager.LoadScene(name));
    }
}

/// <summary>The size of its rectangle relative to its anchors, read and written directly.</summary>
public class DeltaSizeView : Behaviour
{
    public Vector2 DeltaSize
    {
        get => GameObject.GetOrAddRectTransform().SizeDelta;
        set => GameObject.GetOrAddRectTransform().SizeDelta = value;
    }
}

/// <summary>A named reference to an object; nothing reads it.</summary>
public class EntityData : Behaviour
{
    public GameObject? Entity;
    public string EntityName = "";
}

/// <summary>The process-wide cheat switch; always on, and nothing reads it.</summary>
public class CheatSwitcher : Behaviour
{
    private static readonly bool s_enableCheat = true;

    public static bool EnableCheat => s_enableCheat;
}

/// <summary>Turns four objects round a centre towards a destination in four ways, for comparing them.</summary>
public class TestRotation : Behaviour
{
    public Transform? _targetTransformA, _targetTransformB, _targetTransformC, _targetTransformD;
    public float _duration = 4f;
    public Transform? _centerTransform, _destinationTransform;
    public float _rotateSpeed;
    public Quaternion _startRotationC, _targetRotationC;
    public float _time;
    public float _radius;
    public Vector3 _startVec, _targetVec;

    protected override void Start()
    {
        if (_targetTransformA is null || _centerTransform is null || _destinationTransform is null) return;
        _time = 0f;
        var d = _targetTransformA.Position - _centerTransform.Position;
        _radius = d.Length();
        _startVec = Vector3.Normalize(d);
        _targetVec = Vector3.Normalize(_destinationTransform.Position - _centerTransform.Position);
        _startRotationC = Quaternions.LookRotation(_startVec);
        _targetRotationC = Quaternions.LookRotation(_targetVec);
        _rotateSpeed = Vectors.Angle(_startVec, _targetVec) / _duration;
    }

    protected override void Update() => Step(Time.DeltaTime);

    public void Step(float deltaTime)
    {
        if (_targetTransformA is null || _centerTransform is null) return;
        _time += deltaTime;
        var t = Math.Clamp(_time / _duration, 0f, 1f);
        var centre = _centerTransform.Position;
        var a = Quaternions.RotateTowards(Quaternions.LookRotation(Vector3.Normalize(_targetTransformA.Position - centre)),
            Quaternions.LookRotation(_targetVec), _rotateSpeed * deltaTime);
        Place(_targetTransformA, centre, a);
        Place(_targetTransformB, centre, Quaternions.LookRotation(Slerp(_startVec, _targetVec, t)));
        Place(_targetTransformC, centre, Quaternion.Slerp(_startRotationC, _targetRotationC, t));
        Place(_targetTransformD, centre, Quaternion.Normalize(Quaternion.Lerp(_startRotationC, _targetRotationC, t)));
    }

    private void Place(Transform? target, Vector3 centre, Quaternion rotation)
    {
        if (target is not null) target.Position = centre + Vector3.Transform(Vector3.UnitZ, rotation) * _radius;
    }

    private static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        var dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        var theta = MathF.Acos(dot) * t;
        var relative = b - a * dot;
        if (relative.LengthSquared() < 1e-12f) return a;
        relative = Vector3.Normalize(relative);
        return a * MathF.Cos(theta) + relative * MathF.Sin(theta);
    }
}

/// <summary>
/// Development tool beside a drop-down: lists every item type by name and gives the main hero the item chosen in
/// the list; its optional button gives the main hero a fixed set of items at once. Each gift is one item, into
/// active slot A.
/// </summary>
public class GetItemDropdown : Behaviour
{
    /// <summary>Item type values the list offers: 0 to this, less one.</summary>
    public const int OptionCount = 120;

    /// <summary>The button's set: every item type below this value, less <see cref="SkippedByButton"/>.</summary>
    public const int ButtonItemCount = 50;

    public static readonly IReadOnlyList<int> SkippedByButton = [22, 24, 26, 30, 36, 42, 45];

    public Button? _getAllItem;
    public readonly List<OptionData> _optionDatas = new();

    private readonly CompositeDisposable _subscriptions = new();

    protected override void Start()
    {
        if (GetComponent<Dropdown>() is { } dropdown)
        {
            _optionDatas.Clear();
            for (var i = 0; i < OptionCount; i++)
                _optionDatas.Add(new OptionData(((Entities.Catalogues.ItemType)i).ToString()));
            dropdown.AddOptions(_optionDatas);
            // The value current at subscription comes first and is skipped: only a new choice gives an item.
            Observable.Return(dropdown.Value).Concat(dropdown.OnValueChangedAsObservable()).Skip(1)
                .Subscribe(this, static (index, self) => self.Give((Entities.Catalogues.ItemType)index))
                .AddTo(_subscriptions);
        }
        _getAllItem?.OnClickAsObservable().Subscribe(this, static (_, self) => self.GiveAll()).AddTo(_subscriptions);
    }

    private void GiveAll()
    {
        for (var i = 0; i < ButtonItemCount; i++)
        {
            if (!SkippedByButton.Contains(i))
                Give((Entities.Catalogues.ItemType)i);
        }
    }

    /// <summary>One of the item to the main hero; nothing without one.</summary>
    protected virtual void Give(Entities.Catalogues.ItemType itemType) =>
        Hub.WorldManager.Instance.HeroDirector?.GetMainHero()?.PickUpItem(itemType, 1, Entities.Catalogues.ActiveItemType.ActiveItemType_A);

    protected override void OnDestroy() => _subscriptions.Dispose();
}

/// <summary>Default amounts of the cheat actions; nothing reads them.</summary>
public class CheatController : Behaviour
{
    public int _addHpValue = 5000;
    public int _addExpValue = 100;
    public int _addLargeExpValue = 5000;
    public int _addGoldValue = 100;
    public Entities.Catalogues.ItemType _pickUpItemType = (Entities.Catalogues.ItemType)44;
    public Combat.EffectType _testEffectType = (Combat.EffectType)99;

    /// <summary>The debug drawings of a portal.</summary>
    public sealed class DebugPortalData
    {
        public int RectangleDrawId;
        public int RayDrawId;
    }
}

/// <summary>
/// Development tool: copies one renderer's light-map placement onto another (baked, real-time or both), or
/// clears it, so a swapped-in model keeps the lighting baked for the one it replaces.
/// </summary>
public class CopyLightmap : Behaviour
{
    public Renderer? CopyFrom;
    public Renderer? CopyTo;

    /// <summary>The baked light-map index of <see cref="CopyTo"/> (−1 without one).</summary>
    public int LightmapIndex => CopyTo?.LightmapIndex ?? -1;

    /// <summary>The baked light-map scale and offset of <see cref="CopyTo"/>.</summary>
    public Vector4 LightmapScaleOffset => CopyTo?.LightmapScaleOffset ?? Vector4.Zero;

    public void CopyBaked()
    {
        if (CopyFrom is null || CopyTo is null) return;
        CopyTo.LightmapIndex = CopyFrom.LightmapIndex;
        CopyTo.LightmapScaleOffset = CopyFrom.LightmapScaleOffset;
    }

    public void CopyRealtime()
    {
        if (CopyFrom is null || CopyTo is null) return;
        CopyTo.RealtimeLightmapIndex = CopyFrom.RealtimeLightmapIndex;
        CopyTo.RealtimeLightmapScaleOffset = CopyFrom.RealtimeLightmapScaleOffset;
    }

    public void CopyAll()
    {
        CopyBaked();
        CopyRealtime();
    }

    public void Reset()
    {
        if (CopyTo is null) return;
        CopyTo.LightmapIndex = -1;
        CopyTo.RealtimeLightmapIndex = -1;
        CopyTo.LightmapScaleOffset = Vector4.Zero;
        CopyTo.RealtimeLightmapScaleOffset = Vector4.Zero;
    }
}
