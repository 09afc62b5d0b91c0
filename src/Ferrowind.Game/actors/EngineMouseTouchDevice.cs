using System.Numerics;
using Ferrowind.Engine.Reactive;
using R3;
using EngineInput = Ferrowind.Engine.Input.Input;

namespace Ferrowind.Game.Actors;

/// <summary>
/// Samples the primary pointer (the mouse, or the first touch, which the platform reports as mouse button 0) once
/// per frame in the configured phase and publishes its event only when it changed; a new subscriber first receives
/// the event held now. A press over an interface element reads as no press.
/// </summary>
public sealed class EngineMouseTouchDevice : IMouseDevice, IDisposable
{
    private readonly InputSetting _setting;
    private readonly ReactiveProperty<MouseEvent> _touch = new(new MouseEvent(Vector2.Zero, MousePhase.None));
    private readonly IDisposable _subscription;

    public EngineMouseTouchDevice(InputSetting setting)
    {
        _setting = setting;
        var ticks = setting.UpdatePhase switch
        {
            UpdatePhase.FixedUpdate => LoopObservables.EveryFixedUpdate(),
            UpdatePhase.EndOfFrame => LoopObservables.EveryEndOfFrame(),
            _ => Observable.EveryUpdate(),
        };
        _subscription = ticks.Subscribe(this, static (_, device) => device.Sample());
    }

    public Observable<MouseEvent> MouseEvent => _touch;

    /// <summary>One sample; the phase machine publishes at most two events (a press seen first while held gives Down then Hold).</summary>
    public void Sample()
    {
        bool none = true, down = false, hold = false, up = false;
        var pointerId = EngineInput.TouchCount > 0 ? EngineInput.GetTouch(0).FingerId : -1;
        if (!(_setting.BlockedBySceneObject && EngineInput.IsPointerOverInterface(pointerId)))
        {
            up = EngineInput.GetMouseButtonUp(0);
            hold = EngineInput.GetMouseButton(0);
            down = EngineInput.GetMouseButtonDown(0);
            none = !(up || hold || down);
        }
        var mouse = EngineInput.MousePosition;
        var position = new Vector2(mouse.X, mouse.Y);
        switch (_touch.Value.Phase)
        {
            case MousePhase.None:
                FromIdle(position, down, hold);
                break;
            case MousePhase.Down:
            case MousePhase.Hold:
                if (down || hold)
                    Publish(position, MousePhase.Hold);
                if (none || up)
                    Publish(position, MousePhase.Up);
                break;
            case MousePhase.Up:
                if (none)
                    Publish(position, MousePhase.None);
                else
                    FromIdle(position, down, hold);
                break;
            default:
                Publish(position, MousePhase.None);
                break;
        }
    }

    private void FromIdle(Vector2 position, bool down, bool hold)
    {
        if (down || hold)
            Publish(position, MousePhase.Down);
        if (hold)
            Publish(position, MousePhase.Hold);
    }

    private void Publish(Vector2 position, MousePhase phase) => _touch.Value = new MouseEvent(position, phase);

    public void Dispose()
    {
        _subscription.Dispose();
        _touch.Dispose();
    }
}
