using System.Numerics;
using Ferrowind.Desktop.Hosting;
using Ferrowind.Game.Actors;
using Ferrowind.Game.App;
using Ferrowind.Game.App.Spawning;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World;
using Ferrowind.Tests.Game.App;

namespace Ferrowind.Tests.Desktop;

/// <summary>
/// A kind of each supporting, moving and monster-making type round a hero in the game scene, drawn in a real
/// window: the screenshot shows them closing in (the charger charging, the runner fleeing), each in its own figure and
/// colour.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class MonsterTypesWindowTests
{
    [SkippableFact]
    public void TheSupportMovingAndMakingKindsPlayRoundTheHero()
    {
        DisplayRequired.SkipUnlessAvailable("no window can open");
        var backend = new RaylibBackend(new DesktopOptions { Width = 960, Height = 540, Hidden = true, TargetFrameRate = 0 });
        using var scene = new GameSceneFixture(launch: new GameLaunch(Hero: "Hero_2", Seed: 7), backend: backend);
        scene.SettleRun();
        var hero = scene.WaitForMainHero();
        // The hero only takes the monsters in, so that they live to be seen.
        hero.CutsceneMode = true;
        var kinds = new[]
        {
            ObjectType.Monster_06_HuanMoZhaoHuanShi, ObjectType.Monster_09_FengKuangMoChong, ObjectType.Monster_02_MoChong_2,
            ObjectType.Monster_08_MoXinSuiCong, ObjectType.Monster_13_TreasureBee, ObjectType.Monster_14_ThunderBirdMan,
            ObjectType.Monster_15_LittleMonkey, ObjectType.Monster_17_ChainHeal, ObjectType.Monster_04_FengKuangHuanMo,
        };
        for (var i = 0; i < kinds.Length; i++)
        {
            var angle = MathF.PI * 2f * i / kinds.Length;
            MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
            {
                ObjectType = kinds[i],
                ActorType = ActorType.Monster,
                Position = hero.Transform.Position + new Vector3(MathF.Cos(angle) * 6f, 0f, MathF.Sin(angle) * 3.5f + 2f),
                Rotation = Quaternion.Identity,
            });
        }
        scene.Host.Step(80);
        var enemies = WorldManager.Instance.EnemyDirector!.GetAllEnemies().OfType<Enemy>().ToList();
        Assert.True(enemies.Count >= kinds.Length, $"{enemies.Count} monsters");

        var png = Path.Combine(Path.GetTempPath(), "ferrowind-monster-types-" + Guid.NewGuid().ToString("N") + ".png");
        backend.RequestScreenshot(png);
        scene.Host.Step(2);
        Assert.True(File.Exists(png) && new FileInfo(png).Length > 0, "the screenshot is written");
    }
}
