using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Heroes;

/// <summary>
/// The hero's figure drawn from shapes: a body, a head, a weapon on a pivot and a skill flash. It shows what the
/// hero is doing: a bob while running, the weapon's swing for each skill (and the skill's own colour on the flash),
/// a white flash when hurt, falling over while dying and lying dark when dead.
/// </summary>
public class HeroFigure : Behaviour
{
    public ShapeRenderer? Body;
    public ShapeRenderer? Head;
    public Transform? Model;
    public Transform? WeaponPivot;
    public ShapeRenderer? Weapon;
    public ShapeRenderer? Flash;
    public Color BodyColor;
    public Color HeadColor;
    public Color WeaponColor;

    /// <summary>Colours of the flash per skill A, B, C, D.</summary>
    /// <summary>The hero's own skill A flash (a thrust, a streak, a ray) in place of the spreading arc.</summary>
    public Vector3? SkillAFlashSize;

    /// <summary>Whether that flash spreads as it fades (a ray keeps its length).</summary>
    public bool SkillAFlashGrows = true;

    public Color[] SkillColors = [new(1f, 1f, 0.6f), new(0.4f, 0.9f, 1f), new(1f, 0.5f, 0.2f), new(0.9f, 0.3f, 1f)];

    private Hero? _hero;
    private float _hurtFlash;
    private float _skillFlash;
    private string _skill = "";
    private float _runPhase;
    private float _fall;

    /// <summary>The last skill state that showed its attack.</summary>
    public string LastSkillShown => _skill;

    protected override void Start() => _hero = GetComponentInParent<Hero>();

    public void FlashHurt() => _hurtFlash = 0.15f;

    public void ShowSkill(string state, Vector3 forward)
    {
        _skill = state;
        _skillFlash = 0.35f;
    }

    protected override void LateUpdate()
    {
        var dt = Time.DeltaTime;
        _hurtFlash = MathF.Max(0f, _hurtFlash - dt);
        _skillFlash = MathF.Max(0f, _skillFlash - dt);
        var state = (CommonHeroState)(_hero?.GetCurrentStateId() ?? 1);
        var stateName = _hero?.StateMachine?.GetCurStateName() ?? "Idle";
        var dying = state is CommonHeroState.Dying or CommonHeroState.Dead;
        _fall = dying ? MathF.Min(1f, _fall + dt * (state == CommonHeroState.Dead ? 10f : 1.5f)) : 0f;

        if (Model is { } model)
        {
            var bob = 0f;
            if (state == CommonHeroState.Run)
            {
                _runPhase += dt * 14f;
                bob = MathF.Abs(MathF.Sin(_runPhase)) * 0.12f;
            }
            model.LocalPosition = new Vector3(0f, bob, 0f);
            model.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, _fall * MathF.PI / 2f)
                * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, state == CommonHeroState.Run ? MathF.Sin(_runPhase) * 0.08f : 0f);
        }

        if (WeaponPivot is { } pivot)
        {
            var swing = stateName.StartsWith("Skill_", StringComparison.Ordinal) ? SwingAngle(stateName) : 0f;
            pivot.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, swing);
        }

        var tint = _hurtFlash > 0f ? new Color(1f, 1f, 1f) : state == CommonHeroState.Dead ? Darken(BodyColor) : BodyColor;
        if (Body is not null) Body.Color = tint;
        if (Head is not null) Head.Color = _hurtFlash > 0f ? new Color(1f, 0.6f, 0.6f) : state == CommonHeroState.Dead ? Darken(HeadColor) : HeadColor;
        if (Weapon is not null) Weapon.Color = state == CommonHeroState.Dead ? Darken(WeaponColor) : WeaponColor;
        if (Flash is not null)
        {
            Flash.Enabled = _skillFlash > 0f && !dying;
            Flash.Color = SkillColors[SkillIndex(_skill)];
            var own = SkillAFlashSize is not null && SkillIndex(_skill) == 0;
            var grow = own && !SkillAFlashGrows ? 1f : 1f + (0.35f - _skillFlash) * 3f;
            Flash.Size = (own ? SkillAFlashSize!.Value : FlashSize(_skill)) * grow;
        }
    }

    private float SwingAngle(string state)
    {
        var t = Math.Clamp(_hero?.AnimatorController?.GetCurrentAnimationTime(0) ?? 0f, 0f, 1f);
        return state switch
        {
            "Skill_A" or "Skill_A2" => (t - 0.5f) * -2.6f,
            "Skill_A1" or "Skill_A3" => (t - 0.5f) * 2.6f,
            "Skill_D" => t * MathF.PI * 2f,
            "Skill_C" => (t - 0.5f) * 3.2f,
            _ => 0f,
        };
    }

    private static int SkillIndex(string state) =>
        state.StartsWith("Skill_B", StringComparison.Ordinal) ? 1
        : state.StartsWith("Skill_C", StringComparison.Ordinal) ? 2
        : state.StartsWith("Skill_D", StringComparison.Ordinal) ? 3 : 0;

    private static Vector3 FlashSize(string state) => SkillIndex(state) switch
    {
        1 => new Vector3(0.5f, 0.1f, 2.4f),
        3 => new Vector3(2.6f, 0.08f, 2.6f),
        _ => new Vector3(1.6f, 0.08f, 1.0f),
    };

    private static Color Darken(Color c) => new(c.R * 0.35f, c.G * 0.35f, c.B * 0.35f);
}
