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
        var backend = new RaylibBackend(new DesktopOptions { Width = 960, Height = 540, Hidden = true, TargetFrameRate = 0 });
        using var host = new RealtimeHost(backend) { TargetFrameRate = 60 };
        var folder = Path.Combine(Path.GetTempPath(), "ferrowind-combat-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);

        var eye = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.AddComponent<Camera>().BackgroundColor = new EngineColor(0.1f, 0.1f, 0.14f);
        eye.Transform.Rotation = Quaternions.Euler(55f, 0f, 0f);
        eye.Transform.Position = new Vector3(0f, 0f, 0f) - Vector3.Transform(Vector3.UnitZ, eye.Transform.Rotation) * 16f;
        new GameObject("Light").AddComponent<Light>().Transform.Rotation = Quaternions.Euler(50f, -30f, 0f);
        var floor = new GameObject("Floor").AddComponent<ShapeRenderer>();
        floor.Size = new Vector3(22f, 0.2f, 14f);
        floor.Center = new Vector3(0f, -0.1f, 0f);
        floor.Color = new EngineColor(0.25f, 0.32f, 0.25f);

        var content = CombatContent.Load(SettingsLoader.DefaultContentRoot);
        content.RegisterTemplates(host.Loop.Assets);
        var directors = new GameObject("Directors");
        directors.AddComponent<AttackCollisionDirector>();
        var enemies = directors.AddComponent<EnemyDirector>();
        directors.AddComponent<BulletDirector>();
        var effects = directors.AddComponent<EffectManager>();
        effects.SetEffectList(content.CreateEffectList(host.Loop.Assets));
        directors.AddComponent<WorldStepper>();
        if (SingletonEx<EffectPlayer, IEffectManagerProxy>.Instance is null)
            SingletonEx<EffectPlayer, IEffectManagerProxy>.CreateSingleton(new EffectManagerProxy());

        var wall = new GameObject("Wall");
        wall.Layer = LayerMask.NameToLayer("Obstacle");
        wall.Transform.Position = new Vector3(0f, 0.75f, 5.5f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 1.5f, 0.6f);
        var wallLook = wall.AddComponent<ShapeRenderer>();
        wallLook.Size = new Vector3(20f, 1.5f, 0.6f);
        wallLook.Color = new EngineColor(0.45f, 0.42f, 0.38f);

        var monsters = new List<Dummy>();
        var auras = new[] { EffectType.Enemy_Burn_Loop, EffectType.Enemy_Freeze_Loop, EffectType.Invalid, EffectType.Debuff_Slowdown, EffectType.Invalid };
        for (var i = 0; i < 5; i++)
        {
            var monster = Monster(enemies, new Vector3(-6f + i * 3f, 0f, 2.5f), (uint)(500 + i));
            monsters.Add(monster);
            EffectPlayer.Instance!.StartEffect(auras[i], monster.Transform);
        }

        try
        {
            host.Run(3);
            for (var i = 0; i < 5; i++)
                Shoot(host, ObjectType.Bullet_Hero_Girl01_Skill_A, new Vector3(-6f + i * 3f, 0.8f, -5f), 0f);
            Shoot(host, ObjectType.Bullet_Hero_Girl01_Skill_A_3, new Vector3(7.5f, 0.8f, -4f), -35f);
            Shoot(host, ObjectType.Bullet_IceBall_XuanLingBaoYin, new Vector3(-8f, 0.8f, -3f), 40f);
            // Sixty frames a second: the first volley strikes after about 19 frames, the second is then 12 frames out.
            host.Run(host.FramesRun + 12);
            for (var i = 0; i < 4; i++)
                Shoot(host, ObjectType.Bullet_Hero_Girl01_Skill_A_1, new Vector3(-5f + i * 3f, 0.8f, -5.5f), 8f);
            var shot = Path.Combine(folder, "combat-bullets.png");
            host.Run(host.FramesRun + 12);
            backend.RequestScreenshot(shot);
            host.Run(host.FramesRun + 2);
            CopyForInspection(shot);

            Assert.True(monsters.Sum(m => m.HitValues.Count) >= 3, $"only {monsters.Sum(m => m.HitValues.Count)} hits landed");
            var image = Raylib_cs.Raylib.LoadImage(shot);
            var gold = 0;
            try
            {
                for (var y = 0; y < image.Height; y++)
                    for (var x = 0; x < image.Width; x++)
                    {
                        var c = Raylib_cs.Raylib.GetImageColor(image, x, y);
                        if (c.R > 200 && c.G > 140 && c.B < 120)
                            gold++;
                    }
            }
            finally
            {
                Raylib_cs.Raylib.UnloadImage(image);
            }
            Assert.True(gold > 100, $"only {gold} golden pixels of shots and their bursts");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Shoot(RealtimeHost host, ObjectType type, Vector3 position, float yaw)
    {
        var template = host.Loop.Assets.Load<GameObject>("views/" + type)!;
        var go = GameObject.Instantiate(template, position, Quaternions.Euler(0f, yaw, 0f));
        var bullet = go.GetComponent<Bullet>()!;
        bullet.OnEntityCreate(new ActorCreateData());
        var pending = bullet.AttackHandler!.PendingAttackData;
        pending.UniqueId = AttackUniqueIdGenerator.Gen();
        pending.HurtValue = 40;
    }

    /// <summary>A monster that shows its hurt feedback where it is struck, as monsters do.</summary>
    private sealed class FeedbackDummy : Dummy
    {
        public override bool OnBeHit(AttackData attackData, out DamageResult? result)
        {
            var taken = base.OnBeHit(attackData, out result);
            if (taken)
                EffectPlayer.Instance?.StartEffect(EffectType.Bullet_Hit_Actor, Transform.Position + new Vector3(0f, 0.9f, -0.4f), Quaternion.Identity);
            return taken;
        }
    }

    private static Dummy Monster(EnemyDirector enemies, Vector3 position, uint id)
    {
        var go = new GameObject("monster");
        go.Transform.Position = position;
        go.AddComponent<DamageHandler>();
        var monster = go.AddComponent<FeedbackDummy>();
        monster.ActorType = ActorType.Monster;
        monster.UniqueId = id;
        var look = go.AddComponent<ShapeRenderer>();
        look.Shape = PrimitiveShape.Capsule;
        look.Size = new Vector3(0.9f, 1.6f, 0.9f);
        look.Center = new Vector3(0f, 0.8f, 0f);
        look.Color = new EngineColor(0.35f, 0.55f, 0.75f);
        var body = new GameObject("BodyCollision");
        body.Layer = (int)CollisionLayer.Enemy;
        body.Transform.SetParent(go.Transform, false);
        body.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        body.AddComponent<CapsuleCollider>();
        body.AddComponent<ColliderMarker>().Owner = monster;
        enemies.RegisterEnemy(monster);
        return monster;
    }

    private static void CopyForInspection(params string[] files)
    {
        var target = Path.Combine(Path.GetTempPath(), "ferrowind-window-shots");
        Directory.CreateDirectory(target);
        foreach (var file in files)
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)), overwrite: true);
    }
}
