using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Game.Items;

/// <summary>Shows the altar's state: its flame flares while it opens, a beam stands while it is sacrificing, and it burns low once used.</summary>
public sealed class AltarLook : Behaviour
{
    private Sacrifice? _altar;
    private Transform? _flame;
    private ShapeRenderer? _beam;

    protected override void Awake()
    {
        _altar = GetComponent<Sacrifice>();
        _flame = Transform.Find("Flame");
        _beam = Transform.Find("Beam")?.GameObject.GetComponent<ShapeRenderer>();
    }

    protected override void LateUpdate()
    {
        if (_altar?.Machine is not { } machine || _flame is null)
            return;
        var scale = machine.IsState(machine.Opening) ? 1f + Math.Clamp(machine.StateElapsedTime / Math.Max(0.01f, _altar.ShowTime), 0f, 1f)
            : machine.IsState(machine.Sacrificing) ? 2f
            : _altar.IsUsed ? 0.5f : 1f;
        _flame.LocalScale = new Vector3(scale, scale, scale);
        if (_beam is not null)
            _beam.Enabled = machine.IsState(machine.Sacrificing) || machine.IsState(machine.Opening);
    }
}
