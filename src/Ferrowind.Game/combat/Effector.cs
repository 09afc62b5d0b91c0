using System.Numerics;
using Ferrowind.Engine.Effects;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Combat;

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
        // What it followed is forgotten once gone, so a view the engine reuses later is never followed again.
        if (_followTransform is { IsDestroyed: true })
            _followTransform = null;
        if (_followTransform is { } follow)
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

    /// <summary>
    /// The effect's logical end when its scene object is kept for recycling: what destroying it would tell its
    /// listeners is told now, once, and the effect forgets its id and its listeners.
    /// </summary>
    internal void Retire()
    {
        var id = _uniqueId;
        var listeners = OnDestroyAction;
        OnDestroyAction = null;
        _uniqueId = 0;
        listeners?.Invoke(id);
    }

    protected override void OnDestroy() => OnDestroyAction?.Invoke(_uniqueId);
}
