using System.Numerics;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Reactive;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Framework.Messaging;
using R3;
using EngineInput = Ferrowind.Engine.Input.Input;

namespace Ferrowind.Game.Actors.Controls;

/// <summary>Keeps the latest stick vector: the joystick while it is dragged, else the keys and a gamepad's left stick.</summary>
public class CharacterInput : Behaviour
{
    public JoystickR? _joystick;
    public InputSetting? _setting;

    private Vector2 _joystickMove;
    private Vector2 _secondMove;
    private long _secondFrame = -1;

    /// <summary>The last stick vector, length 0 to 1.</summary>
    public Vector2 NormalizedMove
    {
        get
        {
            if (_joystick is { IsDragging: true } || _joystickMove != Vector2.Zero)
                return _joystickMove;
            return SecondSource();
        }
        set => _joystickMove = value;
    }

    [Inject]
    public void Construct(InputSetting setting) => _setting = setting;

    protected override void Start() =>
        _joystick?.NormalizedMove?.Subscribe(this, static (move, input) => input._joystickMove = move).AddTo(this);

    // Sampled once per frame: WASD, the arrow keys, else pad 8's (the first pad's) left stick beyond the dead zone.
    private Vector2 SecondSource()
    {
        var frame = Time.FrameCount;
        if (frame == _secondFrame)
            return _secondMove;
        _secondFrame = frame;
        var keys = new Vector2(Axis(KeyCode.D, KeyCode.RightArrow) - Axis(KeyCode.A, KeyCode.LeftArrow), Axis(KeyCode.W, KeyCode.UpArrow) - Axis(KeyCode.S, KeyCode.DownArrow));
        if (keys != Vector2.Zero)
        {
            _secondMove = Vector2.Normalize(keys);
            return _secondMove;
        }
        var pad = new Vector2(EngineInput.GetGamepadAxis(GamepadPad, GamepadAxis.LeftX), EngineInput.GetGamepadAxis(GamepadPad, GamepadAxis.LeftY));
        var length = pad.Length();
        var deadZone = _setting?.SingleFingerMoveDeadZone ?? 0.1f;
        _secondMove = length <= deadZone ? Vector2.Zero : length > 1f ? pad / length : pad;
        return _secondMove;
    }

    /// <summary>The pad whose stick moves the hero: the first one, which also reads as pad 8.</summary>
    public const int GamepadPad = 0;

    private static float Axis(KeyCode a, KeyCode b) => EngineInput.GetKey(a) || EngineInput.GetKey(b) ? 1f : 0f;
}
