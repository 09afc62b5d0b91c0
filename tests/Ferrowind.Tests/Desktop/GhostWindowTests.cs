using Ferrowind.Game.Enemies;
using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;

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
        using var window = new HeroSceneWindow(seed: 5);
        var hero = window.Hero;
        var kinds = new[]
        {
            ObjectType.Ghost_Ice_ZiWeiYuLing, ObjectType.Ghost_Earth_ZhenWuYong, ObjectType.Ghost_Wind_FengLingZhaoYin,
            ObjectType.Ghost_Thunder_WuLeiHaoLing, ObjectType.Ghost_Wind_HangOutWind, ObjectType.Ghost_LeiNiao,
        };
        for (var i = 0; i < kinds.Length; i++)
        {
            var angle = MathF.PI * 2f * i / kinds.Length;
            window.Spawn(kinds[i], ActorType.Ghost, new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 2.2f, data =>
            {
                data.OwnerEntity = hero.Entity;
                data.OwnerActorType = ActorType.Hero;
                data.HurtValue = 10;
            });
        }
        window.Scene.Host.Step(50);
        Assert.Equal(kinds.Length + 1, WorldManager.Instance.GhostDirector!.GetAllGhosts().Count);

        var png = Path.Combine(Path.GetTempPath(), "ferrowind-ghosts-" + Guid.NewGuid().ToString("N") + ".png");
        window.Screenshot(png);
    }
}
