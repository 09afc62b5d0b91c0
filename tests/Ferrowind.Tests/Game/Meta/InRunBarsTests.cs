/*
 * Checks the bars drawn over the world in a headless run and the boss bar on its screen. A test
 * changes the data behind a bar (an entity's hit points, a data object, a boss's health or a
 * card's timer), then steps the host or calls the bar's own refresh, and reads the fill, position
 * and active state. Monster and card bars are kept in a view's Bars dictionary under their
 * source's key, so the tests hold on to a bar before its source goes away and afterwards check
 * that it left the dictionary and was switched off.
 */
using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Meta;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Tests.Game.App;

namespace Ferrowind.Tests.Game.Meta;

/// <summary>The bars over the world in a headless run: the hero's, the monsters' pooled ones, the skill cards' timers and the bosses'.</summary>
[Collection(EngineCollection.Name)]
public sealed class InRunBarsTests
{
    [Fact]
    public void MonsterBarsComeFromThePoolAsMonstersAppearFollowThemAndGoBackWhenTheyDie()
    {
        using var scene = new GameSceneFixture();
        scene.SettleRun();
        var view = GameObject.FindAnyObjectOfType<InGameHpBarViewR>()!;
        var monsters = scene.Resolve<MonsterViewModelR>();
        // At least two monsters are needed, so that a bar tied to the wrong monster can be told
        // from a right one.
        Assert.True(scene.Host.RunUntil(() => monsters.HpBarDataDict.Count >= 2, 60 * 30));
        scene.Host.Step(2);
        // The keys are sorted because the two dictionaries need not list them in the same order.
        Assert.Equal(monsters.HpBarDataDict.Keys.Order(), view.Bars.Keys.Order());
        foreach (var (id, bar) in view.Bars)
        {
            Assert.True(bar.GameObject.ActiveInHierarchy);
            Assert.Equal(monsters.HpBarDataDict[id].Position, bar.Transform.Position);
        }
        // The monsters walk into the camera's view: a bar over one in view is drawn, one well outside is passed over.
        Assert.True(scene.Host.RunUntil(() => view.Bars.Values.Any(b => ScreenInset(b) > 20f), 60 * 20));
        foreach (var bar in view.Bars.Values)
        {
            // The inset measures the bar's pivot, not its edges. Between -200 and 20 pixels the
            // bar may be partly in view, so neither outcome is checked there.
            var inset = ScreenInset(bar);
            if (inset > 20f) Assert.True(bar._graphic!.WasDrawn);
            else if (inset < -200f) Assert.False(bar._graphic!.WasDrawn);
        }
        // With every monster already barred, the frame's comparison of the key sets makes no garbage.
        view.Sync();
        // The Sync just before this takes any one-time allocations out of the measurement. The
        // counter covers the current thread only, so work on other threads doesn't disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        view.Sync();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // A monster that dies gives its bar back on that frame; the bar sleeps in the pool for the next monster.
        var (victim, victimBar) = view.Bars.First();
        // The bar's key is the monster's core id. hasCoreId is tested first because not all
        // entities need carry that component.
        var entity = scene.Contexts.core.GetEntities().Single(e => e.hasCoreId && e.coreId.Value == victim);
        entity.ReplaceHp(0);
        scene.Host.Step(2);
        Assert.False(view.Bars.ContainsKey(victim));
        Assert.False(victimBar.GameObject.ActiveSelf);
        // The sleeping bar must let go of its data source, or it would still be tied to the dead
        // monster's values.
        Assert.Null(victimBar.Source);
    }

    [Fact]
    public void TheTrailingFillDrainsToTheValueAtItsSpeedAndStopsThere()
    {
        using var scene = new GameSceneFixture();
        scene.Host.Step(2);
        // The bar gets a delegate that reads this variable, so the changes to data below reach it
        // at the next Refresh.
        var data = new SliderBarR.Data { Position = Vector3.One, Value = 1f };
        var bar = scene.Resolve<MonsterHpBarFactory>().Create(() => data);
        // At a speed of 1 per second the numbers are easy to follow: the value drops to 0.4 at
        // once, while after 0.25 seconds the trail has gone from 1 to 0.75.
        bar._cacheSpeedPerSecond = 1f;
        data.Value = 0.4f;
        bar.Refresh(0.25f);
        Assert.Equal((0.4f, 0.75f), (bar._graphic!.Value, bar._graphic.Trail), Tolerance);
        // A full second would carry the trail from 0.75 to -0.25; it has to stop at the value,
        // 0.4.
        bar.Refresh(1f);
        Assert.Equal(0.4f, bar._graphic.Trail, 5);
        // Healed: the trail climbs back up behind the value.
        data.Value = 0.9f;
        // The trail rises at the same speed, from 0.4 to 0.65, and is still short of 0.9.
        bar.Refresh(0.25f);
        Assert.Equal(0.65f, bar._graphic.Trail, 5);
        Assert.Equal(Vector3.One, bar.Transform.Position);
        bar.Dispose();
        Assert.False(bar.GameObject.ActiveSelf);
    }

    // How far inside the screen's edges a bar's pivot lies, in pixels (negative outside).
    private static float ScreenInset(SliderBarR bar)
    {
        // The result is the distance to the nearest edge. On a 1280 by 720 screen a point at
        // (1270, 300) gives 10, and one at (-30, 300) gives -30.
        var projection = Camera.Main!.Projection;
        var p = projection.WorldToScreenPoint(bar.Transform.Position);
        return MathF.Min(MathF.Min(p.X, projection.PixelWidth - p.X), MathF.Min(p.Y, projection.PixelHeight - p.Y));
    }

    /// <summary>
    /// Both parts must agree to within 0.0001. No hash function is given, so this comparer serves
    /// equality checks only; hashing with it would throw.
    /// </summary>
    private static readonly IEqualityComparer<(float, float)> Tolerance =
        EqualityComparer<(float, float)>.Create((a, b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f);

    /// <summary>Dividers at each segment's end: 100 hit points a segment; 0 is still one segment.</summary>
    [Fact]
    public void TheHeroBarCutsItsFillIntoSegmentsAndHidesSurplusDividers()
    {
        using var scene = new GameSceneFixture();
        scene.Host.Step(2);
        var bar = GameObject.FindAnyObjectOfType<HeroHpBar>()!;
        var width = bar.GetComponent<RectTransform>()!.Rect.Width;
        // Gives the active dividers' positions as shares of the bar's width. Inactive children are
        // skipped, because surplus dividers are hidden and stay as children.
        float[] Dividers() => Enumerable.Range(0, bar._hp!.Transform.ChildCount).Select(bar._hp.Transform.GetChild)
            .Where(static d => d.GameObject.ActiveSelf).Select(d => d.GameObject.GetComponent<RectTransform>()!.AnchoredPosition.X / width).ToArray();

        // A started segment counts as a whole one: 250 makes three segments and so two dividers,
        // at 1/3 and 2/3.
        bar.UpdateMaxHp(250);
        Assert.Equal([1f / 3f, 2f / 3f], Dividers(), (a, b) => MathF.Abs(a - b) < 1e-4f);
        // One point over 300 opens a fourth segment, so the dividers move to quarters.
        bar.UpdateMaxHp(301);
        Assert.Equal([0.25f, 0.5f, 0.75f], Dividers(), (a, b) => MathF.Abs(a - b) < 1e-4f);
        // Exactly 100 fills a single segment, which has no inner boundary to mark.
        bar.UpdateMaxHp(100);
        Assert.Empty(Dividers());
        bar.UpdateMaxHp(0);
        Assert.Empty(Dividers());
        // A maximum whose segments would be too narrow to tell apart draws none, and makes none.
        var made = bar._hp!.Transform.ChildCount;
        // At 100 points a segment this would be 10000 segments. The child count is compared as
        // well, since dividers made and then hidden would pass the first check.
        bar.UpdateMaxHp(1000000);
        Assert.Empty(Dividers());
        Assert.Equal(made, bar._hp.Transform.ChildCount);
    }

    [Fact]
    public void TheBossesBarShowsTheirTotalInTheExperienceBarsPlaceAndNeverRises()
    {
        using var scene = new Ferrowind.Tests.Game.Heroes.HeroScene("Hero_4");
        var bar = GameObject.FindAnyObjectOfType<BossHpBar>()!;
        var director = Ferrowind.Game.Framework.Hub.WorldManager.Instance.EnemyDirector!;
        // Makes a boss at full health and registers it with the director. The maximum is set
        // before the health is added, so there is room for the whole amount.
        Ferrowind.Tests.Game.Combat.Dummy Boss(int max)
        {
            var boss = new GameObject("boss").AddComponent<Ferrowind.Tests.Game.Combat.Dummy>();
            boss.GetActorHealth().MaxHp = max;
            boss.GetActorHealth().AddHp(max, null, HpChangedReasonFlag.None, HpChangeReasonType.Unspecified);
            director.RegisterEnemyBoss(boss);
            return boss;
        }
        Assert.True(bar._expBar!.ActiveSelf);
        var (a, b) = (Boss(1000), Boss(500));
        scene.Host.Step(2);
        // The two maxima are summed, 1000 + 500 = 1500, and the boss bar takes the experience
        // bar's place.
        Assert.Equal((true, false, 1500), (bar._bossHpBar!.ActiveSelf, bar._expBar.ActiveSelf, bar.MaxHp));
        Assert.Equal("1500", bar._text!.Text);

        // Only one boss is hit, yet the bar works on the total: 750 of 1500 is left, so the fill
        // settles close to 0.5.
        a.GetActorHealth().ReduceHp(750, null, HpChangedReasonFlag.Hit);
        scene.Host.RunFor(1f);
        Assert.InRange(bar._image!.FillAmount, 0.47f, 0.5f);
        Assert.Equal("750", bar._text.Text);
        // Healed above the fill: the fill stays where it is.
        var fill = bar._image.FillAmount;
        // The total rises to 1450, about 0.97 of the maximum, so a fill that followed healing
        // would move clearly.
        a.GetActorHealth().AddHp(700, null, HpChangedReasonFlag.Heal, HpChangeReasonType.Unspecified);
        scene.Host.RunFor(0.5f);
        Assert.Equal(fill, bar._image.FillAmount);

        // Both bosses have to leave before the experience bar comes back.
        director.UnregisterEnemyBoss(a);
        director.UnregisterEnemyBoss(b);
        scene.Host.Step(2);
        Assert.Equal((false, true), (bar._bossHpBar.ActiveSelf, bar._expBar.ActiveSelf));
    }

    /// <summary>
    /// A card with a fixed duration and place. Timer can be set, so the test decides when the card
    /// runs out.
    /// </summary>
    private sealed class CardTimer(float left, float duration, Vector3 at) : Ferrowind.Game.Framework.World.ITimer
    {
        public float Timer { get; set; } = left;

        public float TimerDuration => duration;

        public Vector3? GetPosition() => at;
    }

    [Fact]
    public void ASkillCardsTimerBarFollowsItsShareAndIsGoneOnTheFrameItsTimerReachesZero()
    {
        using var scene = new GameSceneFixture();
        scene.SettleRun();
        var view = GameObject.FindAnyObjectOfType<InGameSkillCardTimerViewR>()!;
        var timers = Ferrowind.Game.Framework.Hub.WorldManager.Instance.InGameDataR!.SkillCardTimerDatas;
        var card = new CardTimer(3f, 4f, new Vector3(2f, 0f, 5f));
        // The view finds cards through this shared list, so adding one is enough for a bar to
        // appear on the next frame.
        timers.Add(card);
        scene.Host.Step();
        var bar = view.Bars[card];
        // 3 of 4 seconds are left, a share of 0.75.
        Assert.Equal(0.75f, bar._slider!.FillAmount, 3);
        // The bar floats 1.3 above the card's position, with x and z unchanged.
        Assert.Equal(new Vector3(2f, 1.3f, 5f), bar.Transform.Position);

        // A single frame must take the card out of both the view's bars and the shared list, and
        // switch the bar's object off.
        card.Timer = 0f;
        scene.Host.Step();
        Assert.False(view.Bars.ContainsKey(card));
        Assert.DoesNotContain(card, timers);
        Assert.False(bar.GameObject.ActiveSelf);
    }
}
