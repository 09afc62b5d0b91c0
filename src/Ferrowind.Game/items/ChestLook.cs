/*
 * Poses the chest's body and lid after each update purely from its state machine's current state
 * and elapsed time, so it keeps no progress of its own.
 */
using System.Numerics;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Items;

/// <summary>Shows a chest's state: it rises out of the ground while born, and its lid swings back while it opens.</summary>
public sealed class ChestLook : Behaviour
{
    private Chest? _chest;
    private Transform? _body;
    private Transform? _lid;

    protected override void Awake()
    {
        _chest = GetComponent<Chest>();
        _body = Transform.Find("Body");
        _lid = _body?.Find("Lid");
    }

    protected override void LateUpdate()
    {
        if (_chest?.Machine is not { } machine || _body is null || _lid is null)
            return;
        // Halfway through birth, at 0.3 of 0.6 seconds, rise is 0.5 and the body sits 0.4 below
        // its resting height; outside Born it rests at 0.
        var rise = machine.IsState(machine.Born) ? Math.Clamp(machine.StateElapsedTime / ChestViews.BornSeconds, 0f, 1f) : 1f;
        _body.LocalPosition = new Vector3(0f, (rise - 1f) * 0.8f, 0f);
        var open = machine.IsState(machine.Opened) ? Math.Clamp(machine.StateElapsedTime / (ChestViews.OpenSeconds * 0.6f), 0f, 1f)
            : machine.IsState(machine.Opening) || machine.IsState(machine.Dead) ? 1f : 0f;
        _lid.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -open * 1.9f);
    }
}
