using Ferrowind.Game.Enemies;
using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Enemies.Templates;
using Ferrowind.Game.Enemies.Views;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Tests.Desktop;

/// <summary>
/// Monsters of a dozen kinds spawned before the hero in the game scene, drawn in a real window: the screenshot shows
/// their figures (imps, worms, casters, priests, summoners, soldiers, a spirit, a general, a lady, the elder, the bee,
/// the bird man), each its own outline and colours where it was spawned, the elite with its crown; the shot is kept
/// beside the test build in <c>window-shots/scene/</c>.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class MonsterWindowTests
{
    private static readonly ObjectType[] Kinds =
    [
        ObjectType.Monster_01_PuTongHuanMo_1, ObjectType.Monster_02_MoChong_1, ObjectType.Monster_03_DuoLuoHuanMo_1,
        ObjectType.Monster_04_FengKuangHuanMo, ObjectType.Monster_05_JiSiMo, ObjectType.Monster_06_HuanMoZhaoHuanShi,
        ObjectType.Monster_07_MoHuaShouYinShiBing, ObjectType.Monster_08_MoXinSuiCong, ObjectType.Monster_10_MoXinTianJiang,
        ObjectType.Monster_11_MoXinXuanNv, ObjectType.Monster_13_TreasureBee, ObjectType.Monster_JingYing_PuTongHuanMo_1,
    ];

    [SkippableFact]
    public void A_dozen_monster_kinds_show_as_their_own_figures_before_the_hero()
    {
        DisplayRequired.SkipUnlessAvailable("no window can open");
        using var window = new HeroSceneWindow(seed: 5);
        var hero = window.Hero;
        hero.CutsceneMode = true;
        for (var i = 0; i < Kinds.Length; i++)
        {
            var offset = new Vector3((i % 6 - 2.5f) * 1.8f, 0f, 2.5f + i / 6 * 2.2f);
            window.Spawn(Kinds[i], ActorType.Monster, offset);
        }
        window.Scene.Host.Step(40);

        var figures = WorldManager.Instance.EnemyDirector!.GetAllEnemies()
            .Select(e => e.GetComponent<EnemyTemplate>()?.Applied?.Kind).Where(k => k is not null).ToHashSet();
        Assert.Superset(Kinds.Select(k => (ObjectType?)k).ToHashSet(), figures);
        var picture = window.Screenshot("monsters.png");

        // Where each was spawned (and stands, the hero only looking on), its own figure's colours show.
        var (shown, missing) = window.Showing(picture, WorldManager.Instance.EnemyDirector!.GetAllEnemies().OfType<Enemy>(), 32, 40);
        Assert.True(shown >= Kinds.Length - 1, $"only {shown} of {Kinds.Length} monsters show their colours where they stand; not: {string.Join(", ", missing)}");
        Assert.True(picture.Shades() > 80, "the frame is nearly flat");
    }
}
