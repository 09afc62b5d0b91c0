using System.Numerics;
using Ferrowind.Engine.Loop;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Items;
using Ferrowind.Game.Items.Model;
using Ferrowind.Tests.Game.Items;

namespace Ferrowind.Tests.Desktop;

/// <summary>
/// Loot played in a real window: the hero cuts down a small wave and its orbs fly to him (a shot of them in flight),
/// two world items lie glowing in their groups' colours (a shot of the glows) and he takes one with the use key's
/// request, then pays a chest its price the same way. The shots are kept beside the test build in
/// <c>window-shots/scene/</c>.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class LootWindowTests
{
    [SkippableFact]
    public void A_cleared_wave_pours_orbs_to_the_hero_who_then_takes_a_glowing_item_and_opens_a_priced_chest()
    {
        DisplayRequired.SkipUnlessAvailable("no window can open");
        using var window = new HeroSceneWindow(seed: 5);
        var hero = window.Hero;
        var scene = window.Scene;
        var delivered = Placed.Tally(LogicMessageType.TryAddHeroExp);
        for (var i = 0; i < 3; i++)
            window.Spawn(ObjectType.Monster_01_PuTongHuanMo_1, ActorType.Monster, new Vector3(-1.2f + 1.2f * i, 0f, 1.6f));

        // The wave falls to the hero's own attacks; its orbs pop up and fly.
        Orb[] Flying() => GameLoop.Current!.Scenes.FindComponents<Orb>(false)
            .Where(o => o.StateMachine?.GetCurStateName() == nameof(OrbStateMachine.FlyToTarget)).ToArray();
        WindowPicture? flight = null;
        var flown = 0;
        for (var frame = 0; frame < 60 * 40 && (flight is null || WorldManager.Instance.EnemyDirector!.GetAllEnemies().Any()); frame++)
        {
            scene.Host.Step();
            var flying = Flying();
            if (flight is null && flying.Length >= 2)
            {
                flight = window.Screenshot("orbs-flight.png");
                flown = flying.Count(o => flight.CountNear(flight.Where(o.Transform.Position), 8, WindowPicture.ColoursOf(o.GameObject, window.Floor)) >= 4);
            }
        }
        Assert.Empty(WorldManager.Instance.EnemyDirector!.GetAllEnemies());
        Assert.NotNull(flight);
        Assert.True(flown >= 1, "no orb in flight shows its colours where it flies");
        Assert.True(StepUntil(scene, () => !GameLoop.Current!.Scenes.FindComponents<Orb>(false).Any(), 600), "orbs are left lying");
        Assert.NotEmpty(delivered[LogicMessageType.TryAddHeroExp]);

        // Two world items of two groups lie by the hero, each glowing in its group's colour.
        var items = new List<GpeItem>();
        foreach (var (type, x) in new[] { (ItemType.XianTao_5, -1.6f), (ItemType.JinDao_A9, 1.6f) })
        {
            MessageCenter.Instance.PostMessage(LogicMessageType.TryToDropItem, new DropItemData { ActorEntity = hero, ItemType = type, ItemQuantity = 1 });
            GpeItem? item = null;
            Assert.True(StepUntil(scene, () => (item = GameLoop.Current!.Scenes.FindComponents<GpeItem>(false).FirstOrDefault(g => !items.Contains(g))) is not null, 20));
            item!.Transform.Position = hero.Transform.Position + new Vector3(x, 0f, 1.2f);
            items.Add(item);
        }
        Assert.True(StepUntil(scene, () => items.All(i => i.Machine?.GetCurStateName() == "Idle"), 60));
        scene.Host.Step(20);
        var glows = window.Screenshot("world-items.png");
        foreach (var item in items)
        {
            var colour = WorldItemViews.GlowColour(item.ItemType);
            var shown = glows.CountNear(glows.Where(item.Transform.Position + new Vector3(0f, 0.3f, 0f)), 30, [colour]);
            Assert.True(shown >= 20, $"{item.ItemType} shows {shown} pixels of its glow");
        }

        // The hero steps onto the first and takes it with the use key's request.
        var pick = hero.GetComponent<PickHandler>()!;
        hero.Transform.Position = items[0].Transform.Position;
        Assert.True(StepUntil(scene, () => pick.Pickables.Contains(items[0]), 30));
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToUse);
        Assert.True(StepUntil(scene, () => hero.GetItemCount(ItemType.XianTao_5) == 1, 60), "the item was not taken");

        // A chest of price 30: the use key pays it and it opens.
        var entity = window.Place(ObjectType.Chest_Angel, new Vector3(0f, 0f, -1.5f));
        Chest? chest = null;
        Assert.True(StepUntil(scene, () => (chest = GameLoop.Current!.Scenes.FindComponents<Chest>(false).FirstOrDefault(c => c.Entity == entity)) is not null, 30));
        hero.Attribute.Gold = 30;
        hero.Transform.Position = chest!.Transform.Position;
        Assert.True(StepUntil(scene, () => pick.Pickables.Contains(chest), 60), "the hero cannot reach the chest");
        var angels = Placed.Tally(LogicMessageType.TriggerAngel);
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToUse);
        Assert.True(StepUntil(scene, () => angels[LogicMessageType.TriggerAngel].Count == 1, 60), "the chest did not open");
        Assert.Equal(0, hero.Attribute.Gold);
        window.Screenshot("chest-opened.png");
    }

    /// <summary>
    /// Gold left hovering while a monster lives rests (none of its orbs is updated), yet on the screen each gem still
    /// bobs and spins: two shots a few frames apart show every orb in its colours, and its gem drawn differently in
    /// each (shots <c>orbs-resting-*.png</c>).
    /// </summary>
    [SkippableFact]
    public void Resting_gold_still_bobs_and_spins_on_the_screen()
    {
        DisplayRequired.SkipUnlessAvailable("no window can open");
        using var window = new HeroSceneWindow(seed: 5);
        var hero = window.Hero;
        var scene = window.Scene;
        hero.CutsceneMode = true;
        window.Spawn(ObjectType.Monster_01_PuTongHuanMo_1, ActorType.Monster, new Vector3(0f, 0f, 14f), d => d.GuardMode = true);
        for (var i = 0; i < 5; i++)
            window.Spawn(ObjectType.Orb_Gold, ActorType.Orb, new Vector3(-2.4f + 1.2f * i, 0f, 1.4f), d => (d.OwnerEntity, d.OrbValue) = (hero.Entity, 1));
        Orb[] Heap() => GameLoop.Current!.Scenes.FindComponents<Orb>(false).Where(o => o.OrbType == OrbType.Gold).ToArray();
        Assert.True(StepUntil(scene, () => Heap().Length == 5 && Heap().All(o => o.IsResting), 60 * 4), "the gold does not come to rest");
        var heap = Heap();
        var at = heap.Select(o => o.Transform.Position).ToArray();

        var first = window.Screenshot("orbs-resting-a.png");
        scene.Host.Step(10);
        var second = window.Screenshot("orbs-resting-b.png");
        Assert.All(heap, o => Assert.True(o.IsResting));
        Assert.Equal(at, heap.Select(o => o.Transform.Position).ToArray());
        foreach (var orb in heap)
        {
            var gem = first.Where(orb.Transform.Position + new Vector3(0f, 0.55f, 0f));
            var colours = WindowPicture.ColoursOf(orb.GameObject, window.Floor);
            var shown = (first.CountNear(gem, 14, colours), second.CountNear(gem, 14, colours));
            Assert.True(shown is ( >= 10, >= 10), $"an orb shows {shown} pixels of its colours");
            var moved = first.CountChanged(second, gem, 14);
            Assert.True(moved >= 4, $"a resting gem is drawn the same in both shots ({moved} pixels changed)");
        }
    }

    /// <summary>
    /// A city level's first wave lays out its chest, its altar and its props: the hero walks up to each in turn and
    /// every one shows in its own colours where it stands on the level's floor (shots <c>level-loot-*.png</c>).
    /// </summary>
    [SkippableFact]
    public void A_levels_chest_altar_and_props_stand_on_its_floor_each_in_its_own_colours()
    {
        DisplayRequired.SkipUnlessAvailable("no window can open");
        using var window = new HeroSceneWindow(seed: 5, level: "adventure-09");
        var scene = window.Scene;
        window.Hero.CutsceneMode = true;
        List<Ferrowind.Engine.Objects.Behaviour> Loot() =>
        [
            .. GameLoop.Current!.Scenes.FindComponents<Chest>(false),
            .. GameLoop.Current!.Scenes.FindComponents<Sacrifice>(false),
            .. GameLoop.Current!.Scenes.FindComponents<GpeDestrucible>(false).Where(p => p.GameObject.Name.StartsWith("Gpe_Breakable_", StringComparison.Ordinal)),
        ];
        Assert.True(StepUntil(scene, () => Loot().Count >= 4, 60 * 5), "the first wave laid out no loot");
        var loot = Loot();
        Assert.Contains(loot, l => l is Chest);
        Assert.Contains(loot, l => l is Sacrifice);
        Assert.Contains(loot, l => l is GpeDestrucible);

        var seen = new HashSet<Ferrowind.Engine.Objects.Behaviour>();
        var detail = new List<string>();
        foreach (var (thing, i) in loot.Select((l, i) => (l, i)))
        {
            window.Hero.Transform.Position = thing.Transform.Position + new Vector3(0.8f, 0f, -2.2f);
            scene.Host.Step(45);
            var shot = window.Screenshot($"level-loot-{i}.png");
            var (_, missing) = window.Showing(shot, [thing], 26, 30);
            if (missing.Count == 0)
                seen.Add(thing);
            else
                detail.AddRange(missing);
        }
        Assert.True(seen.Count == loot.Count, $"only {seen.Count} of {loot.Count} show where they stand; not: {string.Join(", ", detail)}");
    }

    private static bool StepUntil(Ferrowind.Tests.Game.App.GameSceneFixture scene, Func<bool> done, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            if (done())
                return true;
            scene.Host.Step();
        }
        return done();
    }
}
