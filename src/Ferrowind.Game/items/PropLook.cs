using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Items;

/// <summary>
/// Shows a breakable prop's state: it shakes for a moment at each hit, its two halves tip apart while it breaks and
/// then lie as rubble; reset, it stands whole again.
/// </summary>
public sealed class PropLook : Behaviour
{
    private GpeDestrucible? _prop;
    private Transform? _pieces;
    private Transform? _left;
    private Transform? _right;
    private int _lastHp;
    private float _shake;

    protected override void Awake()
    {
        _prop = GetComponent<GpeDestrucible>();
        _pieces = Transform.Find("Pieces");
        _left = _pieces?.Find("Left");
        _right = _pieces?.Find("Right");
    }

    protected override void LateUpdate()
    {
        if (_prop?.StateMachine is not GpeDestrucibleStateMachine machine || _pieces is null || _left is null || _right is null)
            return;
        if (_prop.Hp < _lastHp)
            _shake = 0.2f;
        _lastHp = _prop.Hp;
        _shake = MathF.Max(0f, _shake - Time.DeltaTime);
        var broken = machine.IsState(machine.BreakUp) ? Math.Clamp(machine.StateElapsedTime / PropViews.BreakSeconds, 0f, 1f)
            : machine.IsState(machine.Dead) ? 1f : 0f;
        var wobble = _shake > 0f ? MathF.Sin(_shake * 90f) * 0.12f : 0f;
        _pieces.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, wobble);
        // The halves fall outwards and settle low.
        _left.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, broken * 1.4f);
        _right.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -broken * 1.4f);
        _left.LocalPosition = new Vector3(-broken * 0.35f, -broken * 0.05f, 0f);
        _right.LocalPosition = new Vector3(broken * 0.35f, -broken * 0.05f, 0f);
    }
}
