using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Tests.Game.Combat;

namespace Ferrowind.Tests.Desktop;

/// <summary>
/// What the items spawn, in a real window from the content files: the coin bomb, the fire and ice explosions, the ice
/// storm, the fire ground, the talisman's blaze, the hammer's blow, the bell's wave and the earth talisman, and the
/// thunder, earth, wind and golden-blade shots in flight, each in its own colour and shape.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class ItemZoneWindowTests
{
    private static readonly (ObjectType Kind, Vector3 At)[] Zones =
    [
        (ObjectType.DamageZone_Bomb_JinQianJian, new Vector3(-8f, 0f, 3.5f)),
        (ObjectType.DamageZone_FireExplosion_DiYanJinKui, new Vector3(-4f, 0f, 3.5f)),
        (ObjectType.DamageZone_IceExplosion_LengXiaoYuKui, new Vector3(0f, 0f, 3.5f)),
        (ObjectType.DamageZone_IceStorm_HanShuangFuQi, new Vector3(5f, 0f, 3.5f)),
        (ObjectType.DamageZone_Fire_FenLongFaSheng, new Vector3(-8f, 0f, -1f)),
        (ObjectType.DamageZone_ZhaoHuoFu, new Vector3(-3.5f, 0f, -1f)),
        (ObjectType.DamageZone_JinGangChui, new Vector3(2f, 0f, -1f)),
        (ObjectType.DamageZone_DuiLing, new Vector3(8f, 0f, -1.5f)),
        (ObjectType.DamageZone_ZhaoTuFu, new Vector3(-6f, 0f, -5.5f)),
    ];

    private static readonly ObjectType[] Shots =
    [
        ObjectType.Bullet_Thunder_PoLeiJian, ObjectType.Bullet_Thunder_JingLeiBaoYin, ObjectType.Bullet_EarthBall_DongLingTouGuan,
        ObjectType.Bullet_Wind_WuXingHuanRen, ObjectType.Bullet_JinDao,
    ];

    [SkippableFact]
    public void TheZonesAndShotsTheItemsSpawnShowEachInItsOwnColour()
    {
        DisplayRequired.SkipUnlessAvailable("no window can open");
        using var arena = new CombatArena(new Vector3(0f, 0f, -0.5f), 19f, new Vector3(26f, 0.2f, 16f));
        var host = arena.Host;
        foreach (var (kind, at) in Zones)
            Spawn<DamageZone>(host, kind, at);
        for (var i = 0; i < Shots.Length; i++)
        {
            var shot = Spawn<Bullet>(host, Shots[i], new Vector3(-1f + i * 1.6f, 0.8f, -6.5f));
            shot.AttackHandler!.PendingAttackData.UniqueId = AttackUniqueIdGenerator.Gen();
        }
        // The explosions last a third of a second: the shot is taken as they burst.
        var counts = new int[5];
        arena.Screenshot("item-zones.png", c =>
        {
            if (c.R > 210 && c.G > 150 && c.G < 225 && c.B < 110) counts[0]++; // gold: the coin bomb, the blade
            if (c.R > 200 && c.G > 50 && c.G < 140 && c.B < 70) counts[1]++; // fire
            if (c.B > 220 && c.G > 190 && c.R < 200) counts[2]++; // ice
            if (c.R > 110 && c.R < 210 && c.G > 70 && c.G < 150 && c.B < 90 && c.R > c.G + 25) counts[3]++; // earth
            if (c.B > 170 && c.B > c.G + 15 && c.R > 140 && Math.Abs(c.R - c.G) < 25) counts[4]++; // the bell's wave
            return false;
        });
        string[] names = ["gold", "fire", "ice", "earth", "bell"];
        for (var i = 0; i < counts.Length; i++)
            Assert.True(counts[i] > 150, $"only {counts[i]} {names[i]} pixels");
    }

    private static T Spawn<T>(RealtimeHost host, ObjectType type, Vector3 position) where T : ActorEntity
    {
        var go = GameObject.Instantiate(host.Loop.Assets.Load<GameObject>("views/" + type)!, position, Quaternion.Identity);
        var actor = go.GetComponent<T>()!;
        actor.OnEntityCreate(new ActorCreateData());
        return actor;
    }
}
