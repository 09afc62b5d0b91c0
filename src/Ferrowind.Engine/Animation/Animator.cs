using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Animation;

/// <summary>
/// Plays an animator controller on its object. It advances once per frame while enabled and active
/// (disabling it freezes it where it is); parameters, state requests and state information pass
/// through to its <see cref="Runtime"/>.
/// </summary>
public sealed class Animator : Behaviour
{
    private AnimatorRuntime? _runtime;

    /// <summary>The controller played; setting another swaps it and starts it from its defaults.</summary>
    public AnimatorControllerAsset? Controller
    {
        get => _runtime?.Controller;
        set
        {
            if (value is null)
            {
                _runtime = null;
                return;
            }
            if (_runtime is null) _runtime = new AnimatorRuntime(value) { Owner = this, Speed = _speed };
            else _runtime.SetController(value);
        }
    }

    /// <summary>The play state; null until a controller is set.</summary>
    public AnimatorRuntime? Runtime => _runtime;

    private float _speed = 1f;

    public float Speed
    {
        get => _speed;
        set
        {
            _speed = value;
            if (_runtime is not null) _runtime.Speed = value;
        }
    }

    public int LayerCount => _runtime?.LayerCount ?? 0;

    public static int StringToHash(string name) => AnimatorHash.Of(name);

    public string GetLayerName(int layer) => _runtime?.GetLayerName(layer) ?? "";

    public int GetLayerIndex(string name) => _runtime?.GetLayerIndex(name) ?? -1;

    public float GetLayerWeight(int layer) => _runtime?.GetLayerWeight(layer) ?? 0f;

    public void SetLayerWeight(int layer, float weight) => _runtime?.SetLayerWeight(layer, weight);

    public void SetTrigger(string name) => _runtime?.SetTrigger(name);

    public void ResetTrigger(string name) => _runtime?.ResetTrigger(name);

    public void SetInteger(string name, int value) => _runtime?.SetInteger(name, value);

    public void SetFloat(string name, float value) => _runtime?.SetFloat(name, value);

    public void SetBool(string name, bool value) => _runtime?.SetBool(name, value);

    public int GetInteger(string name) => _runtime?.GetInteger(name) ?? 0;

    public float GetFloat(string name) => _runtime?.GetFloat(name) ?? 0f;

    public bool GetBool(string name) => _runtime?.GetBool(name) ?? false;

    public bool Play(string stateName, int layer = -1, float normalizedTime = 0f) => _runtime?.Play(stateName, layer, normalizedTime) ?? false;

    public bool Play(int stateHash, int layer = -1, float normalizedTime = 0f) => _runtime?.Play(stateHash, layer, normalizedTime) ?? false;

    public bool HasState(int layer, int stateHash) => _runtime?.HasState(layer, stateHash) ?? false;

    public bool IsInTransition(int layer) => _runtime?.IsInTransition(layer) ?? false;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer) => _runtime?.GetCurrentAnimatorStateInfo(layer) ?? default;

    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer) => _runtime?.GetNextAnimatorStateInfo(layer) ?? default;

    public T? GetBehaviour<T>() where T : StateMachineBehaviour => _runtime?.GetBehaviour<T>();

    public T[] GetBehaviours<T>() where T : StateMachineBehaviour => _runtime?.GetBehaviours<T>() ?? [];

    /// <summary>Advances by the seconds now, outside the frame's pass (tests, previews).</summary>
    public void Tick(float deltaTime)
    {
        if (_runtime is not null && IsActiveAndEnabled) _runtime.Update(deltaTime);
    }

    /// <summary>A copy plays the original's controller from its defaults, in a play state of its own.</summary>
    internal override void CopySettingsFrom(Component original)
    {
        var from = (Animator)original;
        _runtime = from._runtime is { } runtime ? new AnimatorRuntime(runtime.Controller) { Owner = this, Speed = from._speed } : null;
    }

    protected internal override void OnEnable() => AnimatorScene.Current.Add(this);

    protected internal override void OnDisable() => AnimatorScene.Find()?.Remove(this);
}
