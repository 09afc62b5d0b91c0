using System.Numerics;
using Ferrowind.Desktop.Hosting;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Actors;
using Ferrowind.Game.App.Spawning;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Tests.Game.Combat;
using R3;
using EngineColor = Ferrowind.Engine.Rendering.Color;

namespace Ferrowind.Tests.Desktop;

/// <summary>
/// Zones in a real window, built from the content files: a launcher firing its shots from its points, a charm firing
/// ice bursts, a cage with two bars broken, a spike plate and a trap's warning; the screenshot shows them in play.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class ZoneWindowTests
{
    [SkippableFact]
    public void ZonesInPlayShowInTheWindow()
    {
        DisplayRequired.SkipUnlessAvailable("no window can open");
        using var arena = new CombatArena(new Vector3(0f, 0f, 1f), 17f, new Vector3(24f, 0.2f, 15f));
        var host = arena.Host;

        // Without the hero dispatcher, the zones' projectile requests are flown here as the spawn handler would.
        var fired = 0;
        using var spawns = MessageCenter.Instance.ObserveOn(LogicMessageType.TryToSpawnActor).Subscribe(msg =>
        {
            if (msg.DataAs<SpawnActorData>() is not { ActorType: ActorType.Bullet } data)
                return;
            var go = GameObject.Instantiate(host.Loop.Assets.Load<GameObject>("views/" + data.ObjectType)!, data.Position, data.Rotation);
            var bullet = go.GetComponent<Bullet>()!;
            bullet.OnEntityCreate(new ActorCreateData());
            bullet.AttackHandler!.PendingAttackData.UniqueId = AttackUniqueIdGenerator.Gen();
            bullet.AttackHandler.PendingAttackData.HurtValue = data.HurtValue;
            fired++;
        });

        for (var i = 0; i < 4; i++)
            arena.Monster<Dummy>(new Vector3(-7.5f + i * 5f, 0f, 5.5f), (uint)(700 + i));
        var launcher = Zone<AutoSearchDamageZone>(host, ObjectType.DamageZone_JiGuanJian, new Vector3(-6f, 0f, 0f));
        launcher.searchRange = 20f;
        launcher.HurtValue = 20;
        var charm = Zone<DartleDamageZone>(host, ObjectType.DamageZone_ZhaoBingFu, new Vector3(-1.5f, 0f, 0f));
        charm.searchRange = 20f;
        charm.HurtValue = 20;
        var cage = Zone<ConfineDamageZone>(host, ObjectType.DamageZone_Confine, new Vector3(4.5f, 0f, -0.5f));
        cage._aliveTime = 0f;
        var spikes = GameObject.Instantiate(host.Loop.Assets.Load<GameObject>("levels/forest/block-spikes")!, new Vector3(-4f, 0f, -4f), Quaternion.Identity);
        var trap = Zone<DamageZone>(host, ObjectType.DamageZone_Boss_04_HouYa_Trap_A, new Vector3(0f, 0f, -4f));

        host.Run(host.FramesRun + 3);
        // Two bars of the cage broken by blows.
        foreach (var bar in cage.confineDestructibles.Take(2))
        {
            var striker = CombatFixture.Striking(bar.Transform.Position + new Vector3(0f, 0.5f, 0f), radius: 0.3f);
            CombatFixture.Arm(striker, hurt: 100);
        }
        // The first shots leave after half a second: the screenshot catches them in flight.
        host.Run(host.FramesRun + 40);
        var violet = arena.Screenshot("zones-in-play.png", c => c.B > c.G + 25 && c.R > c.G + 10 && c.B > 90);

        Assert.True(fired >= 2, $"only {fired} shots fired");
        Assert.True(launcher.RemainCount < 6);
        Assert.Equal(2, cage.confineDestructibles.Count(b => b.ActorStatus == ActorStatus.Dead));
        Assert.True(spikes.GetComponent<AttackHeroGpe>() is not null && trap.GameObject.ActiveSelf);
        Assert.True(violet > 150, $"only {violet} violet pixels of the cage and the trap");
    }

    private static T Zone<T>(RealtimeHost host, ObjectType type, Vector3 position) where T : ActorEntity
    {
        var go = GameObject.Instantiate(host.Loop.Assets.Load<GameObject>("views/" + type)!, position, Quaternion.Identity);
        var zone = go.GetComponent<T>()!;
        zone.OnEntityCreate(new ActorCreateData());
        return zone;
    }
}
