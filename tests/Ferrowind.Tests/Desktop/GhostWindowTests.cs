using System.Numerics;
using Ferrowind.Desktop.Hosting;
using Ferrowind.Game.Actors;
using Ferrowind.Game.App;
using Ferrowind.Game.App.Spawning;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World;
using Ferrowind.Tests.Game.App;

namespace Ferrowind.Tests.Desktop;

/// <summary>
/// Every ghost kind beside a hero in the game scene, drawn in a real window: the screenshot shows the see-through
/// figures in their elements' colours hovering with their shadows around the hero, none of them over it.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class GhostWindowTests
{
    [SkippableFact]
    public void EveryGhostKindShowsBesideTheHero()
    {
        DisplayRequired.SkipUnlessAvailable("no window can open");
        var backend = new RaylibBackend(new DesktopOptions { Width = 960, Height = 540, Hidden = true, TargetFrameRate = 0 });
        using var scene = new GameSceneFixture(launch: new GameLaunch(Hero: "Hero_2", Seed: 5), backend: backend);
        scene.SettleRun();
        var hero = scene.WaitForMainHero();
        var kinds = new[]
        {
            ObjectType.Ghost_Ice_ZiWeiYuLing, ObjectType.Ghost_Earth_ZhenWuYong, ObjectType.Ghost_Wind_FengLingZhaoYin,
            ObjectType.Ghost_Thunder_WuLeiHaoLing, ObjectType.Ghost_Wind_HangOutWind, ObjectType.Ghost_LeiNiao,
        };
        for (var i = 0; i < kinds.Length; i++)
        {
            var angle = MathF.PI * 2f * i / kinds.Length;
            MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
            {
                ObjectType = kinds[i],
                ActorType = ActorType.Ghost,
                OwnerEntity = hero.Entity,
                OwnerActorType = ActorType.Hero,
                Position = hero.Transform.Position + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 2.2f,
                Rotation = Quaternion.Identity,
                HurtValue = 10,
            });
        }
        scene.Host.Step(50);
        Assert.Equal(kinds.Length + 1, WorldManager.Instance.GhostDirector!.GetAllGhosts().Count);

        var png = Path.Combine(Path.GetTempPath(), "ferrowind-ghosts-" + Guid.NewGuid().ToString("N") + ".png");
        backend.RequestScreenshot(png);
        scene.Host.Step(2);
        Assert.True(File.Exists(png) && new FileInfo(png).Length > 0, "the screenshot is written");
    }
}
