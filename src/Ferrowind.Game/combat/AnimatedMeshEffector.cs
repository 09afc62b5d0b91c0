using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Combat;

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
