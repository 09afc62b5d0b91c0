using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities.Catalogues;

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
        using var window = new HeroSceneWindow(seed: 7);
        var hero = window.Hero;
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
            window.Spawn(kinds[i], ActorType.Monster, new Vector3(MathF.Cos(angle) * 6f, 0f, MathF.Sin(angle) * 3.5f + 2f));
        }
        window.Scene.Host.Step(80);
        var enemies = WorldManager.Instance.EnemyDirector!.GetAllEnemies().OfType<Enemy>().ToList();
        Assert.True(enemies.Count >= kinds.Length, $"{enemies.Count} monsters");

        var picture = window.Screenshot("monster-types.png");

        // Each shows its own colours where it went (some move: the charger, the runner), most of them on screen.
        var (shown, missing) = window.Showing(picture, enemies, 36, 30);
        Assert.True(shown >= kinds.Length - 2, $"only {shown} of {enemies.Count} monsters show their colours where they are; not: {string.Join(", ", missing)}");
        Assert.True(picture.Shades() > 80, "the frame is nearly flat");
    }
}
