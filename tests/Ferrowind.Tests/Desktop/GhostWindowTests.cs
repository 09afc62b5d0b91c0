using Ferrowind.Game.Enemies;
using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Tests.Desktop;

/// <summary>
/// Every ghost kind beside a hero in the game scene, drawn in a real window: the screenshot shows the see-through
/// figures in their elements' colours hovering with their shadows around the hero, none of them over it (kept beside
/// the test build in <c>window-shots/scene/</c>).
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

        var picture = window.Screenshot("ghosts.png");

        // See-through, each ghost still tints the floor where it hovers; the hero shows its own colours among them.
        var tinted = WorldManager.Instance.GhostDirector!.GetAllGhosts()
            .Select(g => (g.GameObject.Name, Pixels: picture.CountUnlike(picture.Where(g.Transform.Position + new Vector3(0f, 0.8f, 0f)), 24, window.Floor)))
            .ToList();
        Assert.All(tinted, t => Assert.True(t.Pixels > 60, $"the ghost {t.Name} left the floor as it is ({t.Pixels} pixels)"));
        var (shown, _) = window.Showing(picture, [hero], 60, 150);
        Assert.Equal(1, shown);
    }
}
