using System.Numerics;
using System.Runtime.Intrinsics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Enemies.Views;

/// <summary>
/// A monster's figure drawn from shapes, moved to show what the monster is doing: its gait while it moves, the
/// wind-up and the swing of an attack (the weapon pivot drawn back, then swung through; the body leaning in), a
/// recoil when hurt, a wobble while stunned, falling over while dying. Colours are the view's (<see cref="EnemyView"/>:
/// hurt flash, elite tint, dissolve); the figure only moves and scales its parts.
/// </summary>
public class MonsterFigure : Behaviour
{
    /// <summary>The part that carries the whole figure; bobbed, leaned and tipped over.</summary>
    public Transform? Model;

    /// <summary>Turns through the attack: drawn back during the wind-up, swung forward after.</summary>
    public Transform? WeaponPivot;

    /// <summary>Parts laid along the body (a worm's segments) that ripple while it moves.</summary>
    public Transform[] Segments = [];

    /// <summary>Wings that beat while the monster hovers or moves.</summary>
    public Transform[] Wings = [];

    /// <summary>A glow that swells while an attack winds up (a caster's orb, an exploder's core).</summary>
    public Transform? Charge;

    /// <summary>The elite's mark (crown and ring); shown only while the monster is elite.</summary>
    public Transform? EliteMark;

    public MonsterMotion Motion;

    /// <summary>Height the figure floats at when it hovers.</summary>
    public float HoverHeight = 0.8f;

    /// <summary>Size of the figure; elites are drawn bigger still.</summary>
    public float Scale = 1f;

    /// <summary>How much bigger an elite monster is drawn.</summary>
    public const float EliteScale = 1.3f;

    private Enemy? _enemy;
    private EnemyView? _view;
    private Vector3[] _segmentRest = [];
    private Vector3 _chargeRest = Vector3.One;
    private float _phase;
    private float _fall;
    private float _recoil;
    private bool _wasHurt;
    private string? _stateName;
    private StateKind _stateKind;
    private Vector3 _modelAngles;
    private Quaternion _modelTurn = Quaternion.Identity;
    private bool _modelTurnKnown;

    /// <summary>The attack's progress as the figure shows it: 0 at the start of the wind-up, 1 when the swing ends.</summary>
    public float AttackProgress { get; private set; }

    /// <summary>Whether the figure is in an attack's wind-up (before the hit) at this frame.</summary>
    public bool IsWindingUp { get; private set; }

    protected override void Awake()
    {
        _segmentRest = Segments.Select(s => s.LocalPosition).ToArray();
        if (Charge is not null)
            _chargeRest = Charge.LocalScale;
    }

    protected override void Start()
    {
        _enemy = GetComponentInParent<Enemy>();
        _view = GetComponentInParent<EnemyView>();
    }

    protected override void LateUpdate()
    {
        var dt = Time.DeltaTime;
        var state = _enemy?.StateMachine?.GetCurStateName() ?? "Idle";
        // A state keeps its name object, so its name is read apart only when the monster changes state.
        if (!ReferenceEquals(state, _stateName))
        {
            _stateName = state;
            _stateKind = Classify(state);
        }
        var kind = _stateKind;
        var moving = (kind & StateKind.Moving) != 0
                     || ((kind & StateKind.Idling) != 0 && _enemy?.MoveController?.IsFinish() == false);
        var dying = (kind & StateKind.Dying) != 0;
        var hurt = (kind & StateKind.Hurt) != 0;
        var attacking = (kind & StateKind.Attacking) != 0;
        var stunned = (kind & StateKind.Stunned) != 0;

        _phase += dt * (moving ? 10f : 3f);
        _fall = dying ? MathF.Min(1f, _fall + dt * 2.5f) : 0f;
        if (hurt && !_wasHurt)
            _recoil = 1f;
        _wasHurt = hurt;
        _recoil = MathF.Max(0f, _recoil - dt * 5f);

        AttackProgress = attacking ? Math.Clamp(_enemy?.AnimatorController?.GetCurrentAnimationTime(0) ?? 0f, 0f, 1f) : 0f;
        var windUpEnd = attacking ? WindUpEnd((kind & StateKind.Raging) != 0) : 0f;
        IsWindingUp = attacking && AttackProgress < windUpEnd;

        var scale = Scale * (_view?.IsElite == true ? EliteScale : 1f);
        if (Model is { } model)
        {
            var lift = Motion switch
            {
                MonsterMotion.Hover => HoverHeight + MathF.Sin(_phase * 0.6f) * 0.15f,
                MonsterMotion.Hop when moving => MathF.Abs(MathF.Sin(_phase * 0.8f)) * 0.45f,
                MonsterMotion.Walk when moving => MathF.Abs(MathF.Sin(_phase)) * 0.08f,
                _ => 0f,
            };
            if (dying && Motion == MonsterMotion.Hover)
                lift *= 1f - _fall;
            // Lean back while winding up, lunge in on the swing, jerk back when hit.
            var lean = attacking
                ? (IsWindingUp ? -0.25f * AttackProgress / MathF.Max(windUpEnd, 0.01f) : 0.35f * (1f - (AttackProgress - windUpEnd) / MathF.Max(1f - windUpEnd, 0.01f)))
                : 0f;
            lean -= _recoil * 0.4f;
            var sway = moving && Motion == MonsterMotion.Walk ? MathF.Sin(_phase) * 0.08f : 0f;
            var wobble = stunned ? MathF.Sin(_phase * 3f) * 0.25f : 0f;
            model.LocalPosition = new Vector3(0f, lift, 0f);
            model.LocalScale = new Vector3(scale, scale, scale);
            // Standing still the angles stay as they were, and so does the turn they make.
            var angles = new Vector3(lean + _fall * MathF.PI / 2f, sway + wobble, stunned ? _phase * 0.5f : 0f);
            if (!_modelTurnKnown || angles.AsVector128().AsInt32() != _modelAngles.AsVector128().AsInt32())
            {
                _modelAngles = angles;
                _modelTurnKnown = true;
                _modelTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angles.X)
                             * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angles.Y)
                             * Quaternion.CreateFromAxisAngle(Vector3.UnitY, angles.Z);
            }
            model.LocalRotation = _modelTurn;
        }

        if (EliteMark is { } eliteMark)
            eliteMark.LocalScale = _view?.IsElite == true ? Vector3.One : Vector3.Zero;

        if (WeaponPivot is { } pivot)
        {
            var swing = !attacking ? 0f
                : IsWindingUp ? -1.4f * AttackProgress / MathF.Max(windUpEnd, 0.01f)
                : -1.4f + 2.6f * MathF.Min(1f, (AttackProgress - windUpEnd) / MathF.Max(0.35f * (1f - windUpEnd), 0.01f));
            pivot.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, swing);
        }

        for (var i = 0; i < Segments.Length && i < _segmentRest.Length; i++)
        {
            var rest = _segmentRest[i];
            var wave = moving || Motion == MonsterMotion.Crawl ? MathF.Sin(_phase - i * 1.1f) : 0f;
            Segments[i].LocalPosition = rest + new Vector3(wave * 0.12f, MathF.Max(0f, wave) * 0.12f, 0f);
        }

        var beat = MathF.Sin(_phase * (Motion == MonsterMotion.Hover ? 6f : 2f)) * 0.6f;
        for (var i = 0; i < Wings.Length; i++)
            Wings[i].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (i % 2 == 0 ? 1f : -1f) * (dying ? 0f : beat));

        if (Charge is { } charge)
        {
            var grow = IsWindingUp ? 1f + 1.2f * AttackProgress / MathF.Max(windUpEnd, 0.01f)
                : attacking ? 1f + 0.5f * (1f - AttackProgress)
                : 1f + 0.08f * MathF.Sin(_phase);
            charge.LocalScale = _chargeRest * grow;
        }
    }

    [Flags]
    private enum StateKind
    {
        None = 0,
        Moving = 1,
        // Moves while its move has not finished.
        Idling = 2,
        Dying = 4,
        Hurt = 8,
        Attacking = 16,
        Raging = 32,
        Stunned = 64,
    }

    private static StateKind Classify(string state) => state switch
    {
        "Chase" or "ForceChase" or "Patrol" or "ForceMoveOnCombatIdle" or "GuardChase" or "Sprint" or "Flash" or "Disappear" => StateKind.Moving,
        "CombatIdle" => StateKind.Idling,
        "Dying" or "Dead" => StateKind.Dying,
        "Hurt" => StateKind.Hurt,
        "RageAttack" => StateKind.Attacking | StateKind.Raging,
        "Attack" or "RangeAttack" or "Heal" or "Purify" or "AttackedTarget" or "GuardAttack" => StateKind.Attacking,
        "Stun" => StateKind.Stunned,
        _ => StateKind.None,
    };

    // Where in the attack clip the hit lands: the template's logic delay over the clip, or a third of the way.
    private float WindUpEnd(bool raging)
    {
        if (_enemy is null)
            return 0.35f;
        var attack = _enemy.Attribute.AttackParam;
        var delay = raging ? _enemy.Attribute.Enemy10Param.RageAttackLogicDelay : attack.AttackLogicDelay;
        var length = _enemy.AnimatorController?.GetCurrentAnimationLength(0) ?? 0f;
        return length > 0f && delay > 0f ? Math.Clamp(delay / length, 0.05f, 0.95f) : 0.35f;
    }
}
