using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Bosses.Framework;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Enemies.Templates;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Views;

namespace Ferrowind.Game.Bosses.Monsters;

/// <summary>
/// What every monster-framework boss's view holds beside its figure: the body heroes hit, the contact volume, the
/// mount points, the agent, the monster's components with the boss's own actor, and the
/// figure that moves it.
/// </summary>
public static class MonsterBossView
{
    /// <summary>The volume round the body that hits on contact while the boss arms it (the flame-thrower's dash); it keeps its size, unlike a monster's reach.</summary>
    public const string ContactVolume = "ContactCollision";

    public static void Parts<TEnemy, TFigure>(GameObject template, ObjectType kind, float radius, float height, Transform model)
        where TEnemy : Enemy, new()
        where TFigure : MonsterBossFigure, new()
    {
        BossViewParts.Body(template, radius, height);
        ViewParts.Child(template, nameof(MountPointType.HandLeft), new Vector3(-radius, height * 0.6f, radius));
        BossViewParts.AttackVolume(template, ContactVolume, new Vector3(radius * 2.4f, height, radius * 2.6f), new Vector3(0f, height * 0.5f, radius * 0.4f));
        BossViewParts.Parts(template, radius, height);
        template.AddComponent<EnemyTemplate>().Kind = kind;
        template.AddComponent<EnemyAttribute>();
        template.AddComponent<LogicMonsterAttribute>();
        template.AddComponent<EnemyView>();
        template.AddComponent<TEnemy>();
        template.AddComponent<TFigure>().Model = model;
        template.AddComponent<LogicObjectView>().Reset();
    }
}

/// <summary>
/// Moves a monster-framework boss's figure by its machine's state: each boss poses its own parts, and every one
/// bobs while it walks, recoils when hurt, reels while stunned and topples as it dies.
/// </summary>
public abstract class MonsterBossFigure : Behaviour
{
    public Transform? Model;

    private Enemy? _enemy;

    protected override void Awake() => _enemy = GetComponent<Enemy>();

    protected override void LateUpdate()
    {
        if (_enemy?.StateMachine is not { } machine || Model is null)
            return;
        var state = machine.GetCurStateName();
        var t = machine.StateElapsedTime;
        var now = (float)(Ferrowind.Engine.Loop.GameLoop.Current?.Clock.TimeSinceStart ?? 0d);
        var tilt = Vector3.Zero;
        var lift = 0f;
        var scale = Vector3.One;
        switch (state)
        {
            case "Chase" or "ForceChase" or "Patrol" or "GuardChase":
                lift = 0.12f * MathF.Abs(MathF.Sin(now * 7f));
                break;
            case "Hurt":
                tilt.X = -12f * MathF.Max(0f, 1f - t * 3f);
                break;
            case "Stun":
                tilt.Z = 8f * MathF.Sin(now * 5f);
                break;
            case "Dying" or "Dead":
                tilt.X = -85f * MathF.Min(1f, t * 1.5f);
                break;
            default:
                Pose(state, t, now, ref tilt, ref lift, ref scale);
                break;
        }
        var rotation = Quaternion.CreateFromYawPitchRoll(tilt.Y * MathF.PI / 180f, tilt.X * MathF.PI / 180f, tilt.Z * MathF.PI / 180f);
        Model.LocalRotation = rotation;
        Model.LocalPosition = new Vector3(0f, lift, 0f);
        Model.LocalScale = scale;
        Parts(state, t, now);
    }

    /// <summary>The whole figure's lean (degrees about x, y, z), lift and scale in the boss's own states.</summary>
    protected abstract void Pose(string state, float t, float now, ref Vector3 tilt, ref float lift, ref Vector3 scale);

    /// <summary>The boss's own parts in every state.</summary>
    protected abstract void Parts(string state, float t, float now);
}
