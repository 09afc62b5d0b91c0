namespace Ferrowind.Engine.Input;

/// <summary>
/// A source of raw input: the window's keyboard, mouse and gamepads, or a scripted device in
/// tests. Called once per frame in the input phase with a cleared snapshot to fill with what is
/// held right now; the engine works out presses and releases by comparing frames.
/// </summary>
public interface IInputDevice
{
    void Poll(InputSnapshot snapshot);
}
