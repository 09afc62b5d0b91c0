using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Meta.Screens.Levels;

/// <summary>
/// The hint laid over the wave-level carousel: it closes itself <see cref="_waitingTimeInSeconds"/> after the
/// carousel's scroll last changed speed (that long after it opened when nothing moves), or at once by its back
/// button.
/// </summary>
public sealed class AdventureLevelSelection : Behaviour
{
    public ScrollRect? _scrollRect;
    public Button? _buttonBack;
    public float _waitingTimeInSeconds = 1f;

    private System.Numerics.Vector2 _velocity;
    private float _quiet;
    private bool _hooked;

    protected override void Start()
    {
        if (_hooked || _buttonBack is null)
            return;
        _hooked = true;
        _buttonBack.OnClick.AddListener(() => GameObject.SetActive(false));
    }

    protected override void OnEnable()
    {
        _quiet = 0f;
        _velocity = _scrollRect?.Velocity ?? default;
    }

    protected override void Update()
    {
        var velocity = _scrollRect?.Velocity ?? default;
        if (velocity != _velocity)
        {
            _velocity = velocity;
            _quiet = 0f;
            return;
        }
        _quiet += Time.UnscaledDeltaTime;
        if (_quiet >= _waitingTimeInSeconds)
            GameObject.SetActive(false);
    }
}
