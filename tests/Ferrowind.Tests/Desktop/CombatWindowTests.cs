/*
 * Fires projectiles in a combat arena and checks both the hits and the colours they leave on
 * screen. Each test places monsters, lets the first frames pass, creates bullets from the arena's
 * registered templates, and runs a fixed number of frames so that the shots are in a known phase
 * when the picture is taken. The arena's screenshot call runs further frames and counts the pixels
 * that match a colour test. Minimum counts are used, not exact ones.
 */
using System.Numerics;
using Ferrowind.Desktop.Hosting;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Tests.Game.Combat;
using EngineColor = Ferrowind.Engine.Rendering.Color;

namespace Ferrowind.Tests.Desktop;

/// <summary>
/// Projectiles in a real window: a volley of golden shots, a rebounding shot and a homing thunder ball fly at a row of
/// monsters (one burning, one frozen, one slowed) and strike them; the screenshot shows the shots in flight with their
/// trails and the bursts where they hit.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class CombatWindowTests
{
    [SkippableFact]
    public void ShotsInFlightAndTheirHitEffectsShowInTheWindow()
    {
        DisplayRequired.SkipUnlessAvailable("no window can open");
        using var arena = new CombatArena(Vector3.Zero, 16f, new Vector3(22f, 0.2f, 14f));
        var host = arena.Host;

        var wall = new GameObject("Wall");
        wall.Layer = LayerMask.NameToLayer("Obstacle");
        wall.Transform.Position = new Vector3(0f, 0.75f, 5.5f);
        // The collider and the visible box share one size, so shots meet the wall where it is
        // drawn.
        wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 1.5f, 0.6f);
        var wallLook = wall.AddComponent<ShapeRenderer>();
        wallLook.Size = new Vector3(20f, 1.5f, 0.6f);
        wallLook.Color = new EngineColor(0.45f, 0.42f, 0.38f);

        var monsters = new List<Dummy>();
        // Read by monster index, so the order matters: the monsters at x = -6, -3 and 3 get an
        // aura, and those at 0 and 6 get the Invalid entry.
        var auras = new[] { EffectType.Enemy_Burn_Loop, EffectType.Enemy_Freeze_Loop, EffectType.Invalid, EffectType.Debuff_Slowdown, EffectType.Invalid };
        for (var i = 0; i < 5; i++)
        {
            var monster = arena.Monster<FeedbackDummy>(new Vector3(-6f + i * 3f, 0f, 2.5f), (uint)(500 + i));
            monsters.Add(monster);
            EffectPlayer.Instance!.StartEffect(auras[i], monster.Transform);
        }

        host.Run(3);
        // One shot per monster, at the same x and with no yaw, so each flies straight along z from
        // -5 towards its target at 2.5.
        for (var i = 0; i < 5; i++)
            Shoot(host, ObjectType.Bullet_Hero_Girl01_Skill_A, new Vector3(-6f + i * 3f, 0.8f, -5f), 0f);
        Shoot(host, ObjectType.Bullet_Hero_Girl01_Skill_A_3, new Vector3(7.5f, 0.8f, -4f), -35f);
        Shoot(host, ObjectType.Bullet_IceBall_XuanLingBaoYin, new Vector3(-8f, 0.8f, -3f), 40f);
        // Sixty frames a second: the first volley strikes after about 19 frames, the second is then 12 frames out.
        host.Run(host.FramesRun + 12);
        for (var i = 0; i < 4; i++)
            Shoot(host, ObjectType.Bullet_Hero_Girl01_Skill_A_1, new Vector3(-5f + i * 3f, 0.8f, -5.5f), 8f);
        // This brings the first volley to 24 frames, past its strike at about 19, while the second
        // volley is still in flight.
        host.Run(host.FramesRun + 12);
        var gold = arena.Screenshot("combat-bullets.png", c => c.R > 200 && c.G > 140 && c.B < 120);

        // Sums the hits over the whole row, so three hits suffice whichever monsters took them.
        Assert.True(monsters.Sum(m => m.HitValues.Count) >= 3, $"only {monsters.Sum(m => m.HitValues.Count)} hits landed");
        Assert.True(gold > 100, $"only {gold} golden pixels of shots and their bursts");
    }

    /// <summary>A healing chain links a row of monsters with its green line while a corn disc flies past.</summary>
    [SkippableFact]
    public void AChainsLineAndACornDiscShowInTheWindow()
    {
        DisplayRequired.SkipUnlessAvailable("no window can open");
        using var arena = new CombatArena(Vector3.Zero, 16f, new Vector3(22f, 0.2f, 14f));
        var host = arena.Host;
        var owner = arena.Monster<Dummy>(new Vector3(-7f, 0f, 1f), 600);
        var parent = arena.Monster<Dummy>(new Vector3(-4f, 0f, 2f), 601);
        for (var i = 0; i < 3; i++)
            arena.Monster<Dummy>(new Vector3(-6f + i * 2.5f, 0f, 4f), (uint)(602 + i));
        host.Run(3);

        var chain = Shoot(host, ObjectType.Bullet_Chain, owner.Transform.Position + new Vector3(0f, 0.8f, 0f), 90f, hurt: 0);
        // Owner and parent are set after creation but before the next Run, so the chain has both
        // ends when its first frame is played. It deals 0 damage and heals 100.
        chain.OwnerActor = owner;
        chain.ParentActor = parent;
        chain.AttackHandler!.PendingAttackData.HealValue = 100;
        Shoot(host, ObjectType.Bullet_CornBoss_CornDisc, new Vector3(5f, 0.8f, -4f), 0f);
        host.Run(host.FramesRun + 20);
        var green = arena.Screenshot("combat-chain.png", c => c.G > 180 && c.R < 140 && c.B < 160);
        // Uses the same file name as the green count, so this later picture replaces the first.
        // Each count comes from its own frames.
        var yellow = arena.Screenshot("combat-chain.png", c => c.R > 220 && c.G > 180 && c.B < 120);

        Assert.True(green > 60, $"only {green} green pixels of the chain's line");
        Assert.True(yellow > 40, $"only {yellow} yellow pixels of the disc");
    }

    /// <summary>
    /// Loads the template named after the type, for example "views/Bullet_Chain", which the arena
    /// must have registered first. The attack data is filled in after OnEntityCreate and before any
    /// frame runs, with a newly generated attack id for each shot. The bullet is returned so that a
    /// caller can still adjust it before stepping the host.
    /// </summary>
    private static Bullet Shoot(RealtimeHost host, ObjectType type, Vector3 position, float yaw, int hurt = 40)
    {
        var template = host.Loop.Assets.Load<GameObject>("views/" + type)!;
        var go = GameObject.Instantiate(template, position, Quaternions.Euler(0f, yaw, 0f));
        var bullet = go.GetComponent<Bullet>()!;
        bullet.OnEntityCreate(new ActorCreateData());
        var pending = bullet.AttackHandler!.PendingAttackData;
        pending.UniqueId = AttackUniqueIdGenerator.Gen();
        pending.HurtValue = hurt;
        return bullet;
    }

    /// <summary>A monster that shows its hurt feedback where it is struck, as monsters do.</summary>
    private sealed class FeedbackDummy : Dummy
    {
        /// <summary>
        /// The base class decides whether the hit counts, and its answer and result are passed on
        /// unchanged. The burst plays only for a hit that was taken, 0.9 up and 0.4 towards
        /// negative z, the side the shots come from.
        /// </summary>
        public override bool OnBeHit(AttackData attackData, out DamageResult? result)
        {
            var taken = base.OnBeHit(attackData, out result);
            if (taken)
                EffectPlayer.Instance?.StartEffect(EffectType.Bullet_Hit_Actor, Transform.Position + new Vector3(0f, 0.9f, -0.4f), Quaternion.Identity);
            return taken;
        }
    }
}
