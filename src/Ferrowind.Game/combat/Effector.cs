using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using Ferrowind.Engine.Effects;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Combat;

/// <summary>How an effect ends.</summary>
public enum StopManageType
{
    /// <summary>Not self-managed: the manager ends it after its maximum alive time.</summary>
    None = 0,
    /// <summary>Ends after its longest particle system or animation.</summary>
    Time_MaxDurationInAllParticles = 1,
    /// <summary>Ends after its authored alive time.</summary>
    Time_Custom = 2,
    /// <summary>Self-managed and never ends by itself: it runs until stopped.</summary>
    Manually = 3,
}

/// <summary>The root component of every effect's scene object.</summary>
public interface IEffector
{
    uint UniqueId { get; set; }

    bool IsSelfManaged { get; }

    Transform? FollowTransform { get; set; }

    GameObject SceneObjectInstance { get; }

    bool IsFinish { get; }

    event Action<uint>? OnDestroyAction;

    void Play(Vector3 scale, Transform? transform);

    void Stop(bool resetOnly);

    void Pause(bool pause);
}

/// <summary>
/// A particle effect: plays every particle system under it, follows a transform when given one, and (when time
/// managed) deactivates itself once its alive time has passed. Shapes under it grow and fade over that time, so
/// flashes and rings need no particles.
/// </summary>
public class Effector : Behaviour, IEffector
{
    private uint _uniqueId;
    private Transform? _followTransform;
    private ParticleSystem[] _particleSystemArray = [];
    private ShapeRenderer[] _shapeArray = [];
    private Color[] _shapeColors = [];
    private Vector3 _defaultScale = Vector3.One;
    protected float _timer;
    protected bool _isEnable;
    protected float _realAliveTime;
    protected bool _isPause;

    public StopManageType ManageType { get; set; } = StopManageType.Time_MaxDurationInAllParticles;

    public float DesiredAliveTime { get; set; } = 1f;

    public bool SyncRotation { get; set; }

    public bool SyncScale { get; set; }

    /// <summary>Shapes under the effect scale from this factor of their size up to their size over the effect's time.</summary>
    public float ShapeGrowFrom { get; set; } = 1f;

    /// <summary>Shapes fade out over the effect's time (looping effects pulse instead).</summary>
    public bool ShapeFade { get; set; }

    public event Action<uint>? OnDestroyAction;

    public uint UniqueId { get => _uniqueId; set => _uniqueId = value; }

    public bool IsSelfManaged => ManageType != StopManageType.None;

    public bool IsTimeManaged => ManageType is StopManageType.Time_MaxDurationInAllParticles or StopManageType.Time_Custom;

    public Transform? FollowTransform { get => _followTransform; set => _followTransform = value; }

    public GameObject SceneObjectInstance => GameObject;

    public bool IsFinish => !GameObject.ActiveSelf;

    public bool IsPaused => _isPause;

    public float RealAliveTime => _realAliveTime;

    protected override void Awake()
    {
        _particleSystemArray = GetComponentsInChildren<ParticleSystem>(true);
        _shapeArray = GetComponentsInChildren<ShapeRenderer>(true);
        _shapeColors = new Color[_shapeArray.Length];
        for (var i = 0; i < _shapeArray.Length; i++)
            _shapeColors[i] = _shapeArray[i].Color;
    }

    public virtual void Play(Vector3 scale, Transform? transform)
    {
        _defaultScale = Transform.LocalScale;
        Transform.LocalScale = _defaultScale * scale;
        _timer = 0f;
        _followTransform = transform;
        _isEnable = true;
        _realAliveTime = ComputeAliveTime();
        foreach (var particles in _particleSystemArray)
        {
            particles.Stop();
            particles.Clear();
            particles.Play();
        }
        AnimateShapes();
    }

    private float ComputeAliveTime()
    {
        switch (ManageType)
        {
            case StopManageType.Time_Custom:
                return DesiredAliveTime;
            case StopManageType.Time_MaxDurationInAllParticles:
                var longest = 0f;
                foreach (var particles in _particleSystemArray)
                    longest = MathF.Max(longest, particles.Main.Duration + particles.Main.StartDelay.ConstantMax);
                return longest;
            default:
                return 0f;
        }
    }

    public virtual void Stop(bool resetOnly)
    {
        Transform.LocalScale = _defaultScale;
        _isEnable = false;
        _followTransform = null;
        if (resetOnly)
            return;
        foreach (var particles in _particleSystemArray)
        {
            particles.Stop();
            particles.Clear();
        }
        GameObject.SetActive(false);
    }

    public void Pause(bool pause)
    {
        if (pause == _isPause)
            return;
        foreach (var particles in _particleSystemArray)
        {
            if (pause)
                particles.Pause();
            else
                particles.Play();
        }
        _isPause = pause;
    }

    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>
    /// One frame of the effect; skipped while stopped. A paused effect's clock and animation stand still, but it
    /// stays on what it follows, so a projectile's trail frozen by a hit-stop does not drop behind its projectile.
    /// </summary>
    protected virtual void Step(float deltaTime)
    {
        if (!_isEnable)
            return;
        if (_followTransform is { IsDestroyed: false } follow)
        {
            // Only what moved is written: every write marks the effect's whole hierarchy for a new matrix.
            var at = follow.Position;
            if (Transform.Position != at)
                Transform.Position = at;
            if (SyncRotation && Transform.Rotation != follow.Rotation)
                Transform.Rotation = follow.Rotation;
            if (SyncScale && Transform.LocalScale != follow.LocalScale)
                Transform.LocalScale = follow.LocalScale;
        }
        if (_isPause)
            return;
        _timer += deltaTime;
        AnimateShapes();
        if (IsTimeManaged && _timer > _realAliveTime)
            GameObject.SetActive(false);
    }

    private void AnimateShapes()
    {
        if (_shapeArray.Length == 0)
            return;
        float t;
        if (_realAliveTime > 0f)
            t = Math.Clamp(_timer / _realAliveTime, 0f, 1f);
        else
            t = 0.5f + 0.5f * MathF.Sin(_timer * 6f);
        var grow = new Vector3(ShapeGrowFrom + (1f - ShapeGrowFrom) * (_realAliveTime > 0f ? MathF.Sqrt(t) : t));
        for (var i = 0; i < _shapeArray.Length; i++)
        {
            var shape = _shapeArray[i];
            if (shape.Transform.LocalScale != grow)
                shape.Transform.LocalScale = grow;
            if (ShapeFade)
            {
                var colour = _shapeColors[i];
                var alpha = _realAliveTime > 0f ? 1f - t : 0.55f + 0.45f * t;
                shape.Color = new Color(colour.R, colour.G, colour.B, colour.A * alpha);
            }
        }
    }

    protected override void OnDestroy() => OnDestroyAction?.Invoke(_uniqueId);
}

/// <summary>A line effect: its points are the positions of its transforms, refreshed every frame.</summary>
public class LineRendereEffector : Effector
{
    public LineRenderer? LineRenderer { get; set; }

    public List<Transform?> Transforms { get; } = new();

    protected override void Step(float deltaTime)
    {
        if (!_isEnable || _isPause)
            return;
        _timer += deltaTime;
        if (LineRenderer is { } line)
        {
            var count = 0;
            foreach (var point in Transforms)
            {
                if (point is null || point.IsDestroyed)
                    continue;
                if (line.PositionCount <= count)
                    line.PositionCount = count + 1;
                line.SetPosition(count++, point.Position);
            }
            line.PositionCount = count;
        }
        if (IsTimeManaged && _timer > _realAliveTime)
            GameObject.SetActive(false);
    }
}

/// <summary>
/// An effect played as one animation of known length: self-managed by default, it deactivates when the animation
/// ends and may start a follow-up effect there.
/// </summary>
public class AnimatedMeshEffector : Behaviour, IEffector
{
    private uint _uniqueId;
    private bool _isEnable;
    private bool _isPause;
    private float _timer;
    private Vector3 _defaultScale = Vector3.One;

    public bool SelfManaged { get; set; } = true;

    public EffectType FinishEffectType { get; set; } = EffectType.Invalid;

    /// <summary>Length of the "Start" animation in seconds.</summary>
    public float AnimationLength { get; set; } = 1f;

    public event Action<uint>? OnDestroyAction;

    public uint UniqueId { get => _uniqueId; set => _uniqueId = value; }

    public bool IsSelfManaged => SelfManaged;

    /// <summary>Kept for callers; an animated mesh plays where it was started.</summary>
    public Transform? FollowTransform { get; set; }

    public GameObject SceneObjectInstance => GameObject;

    public bool IsFinish => !GameObject.ActiveSelf;

    public void Play(Vector3 scale, Transform? transform)
    {
        _defaultScale = Transform.LocalScale;
        Transform.LocalScale = _defaultScale * scale;
        _isEnable = true;
        _timer = 0f;
    }

    public void Stop(bool resetOnly)
    {
        Transform.LocalScale = _defaultScale;
        _isEnable = false;
        if (!resetOnly)
            GameObject.SetActive(false);
    }

    public void Pause(bool pause) => _isPause = pause;

    protected override void Update()
    {
        if (!_isEnable || _isPause)
            return;
        _timer += Time.DeltaTime;
        if (_timer <= AnimationLength)
            return;
        if (FinishEffectType != EffectType.Invalid)
            WorldManagerEffects()?.StartEffect(FinishEffectType, Transform.Position, Transform.Rotation, Vector3.One);
        _isEnable = false;
        GameObject.SetActive(false);
    }

    private static EffectManager? WorldManagerEffects() => Framework.Hub.WorldManager.Instance.EffectManager;

    protected override void OnDestroy() => OnDestroyAction?.Invoke(_uniqueId);
}
