/*
 * Tests small HUD widgets one at a time, with their parts assembled by hand. Each test creates its
 * widget under the shared canvas or through the fixture, assigns the images, sliders and texts the
 * widget works on, calls it directly and reads those parts back. Only the tint and timer tests
 * advance the fixture's host, because their results depend on frames or elapsed time. The world
 * bar tests need no frames; a recording pool stands in for the one that would reuse the bars.
 */
using System.Numerics;
using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Ui.Frontend;
using Ferrowind.Game.Ui.Hud;
using Ferrowind.Tests.Game.Framework;

namespace Ferrowind.Tests.Game.Ui.Hud;

[Collection(EngineCollection.Name)]
public sealed class HudWidgetsTests : IDisposable
{
    private readonly WorldFixture _fixture = new();
    private readonly Canvas _canvas = InterfaceFactory.CreateScreenCanvas("c", new Vector2(1280, 720));

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// A level lights that many pips from the left: 2 of 5 gives on, on, off, off, off. A level
    /// above the number of pips, such as 7, lights all five and must not run past the array.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(7, 5)]
    [InlineData(0, 0)]
    public void PipsLightTheFirstLevelsAndANegativeLevelChangesNothing(int level, int lit)
    {
        var row = WorldFixture.Spawn<LevelPointUI>("pips");
        row._pointImages = Enumerable.Range(0, 5).Select(i => new GameObject("pip" + i)).ToArray<GameObject?>();
        row.SetLevel(level);
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < lit), row._pointImages.Select(p => p!.ActiveSelf));
        // After level 2 the negative call must still leave two pips lit, so -1 is ignored and not
        // treated as zero.
        row.SetLevel(-1);
        Assert.Equal(lit, row._pointImages.Count(p => p!.ActiveSelf));
    }

    [Fact]
    public void TheHeroPanelSizesItsMaskByTheRatioAndOnlyTheLastTintIsReset()
    {
        var panel = InterfaceFactory.CreateRect(_canvas.Transform, "panel").GameObject.AddComponent<HUDHpBarUI>();
        panel.ChangeHp(0.5f); // no mask yet: ignored
        panel.ChangeColor(Color.Red, 1f); // no bar image yet: ignored
        var mask = InterfaceFactory.CreateRect(panel.Transform, "mask");
        mask.Place(Vector2.Zero, Vector2.Zero, new Vector2(10f, 24f));
        panel._hpBarMask = mask;
        // The width runs linearly between the two range values: 20 + 0.25 * (220 - 20) = 70, and a
        // ratio of 1.5 gives 20 + 1.5 * 200 = 320. The height of 24 set by Place must survive,
        // since only the width follows the hit points.
        panel._hpBarRangeValue = new HUDHpBarUI.RangeValue(20f, 220f);
        panel.ChangeHp(0.25f);
        Assert.Equal(new Vector2(70f, 24f), mask.SizeDelta);
        panel.ChangeHp(1.5f); // not clamped
        Assert.Equal(320f, mask.SizeDelta.X);

        panel._hpBarImage = InterfaceFactory.CreateImage(panel.Transform, "bar", Color.White);
        panel.ChangeColor(Color.Red, 1f);
        // The red tint would end at 1.0 s and the blue one, started at 0.5 s, ends at 1.5 s. The
        // check at 1.2 s catches a reset left over from red, and the one at 1.7 s sees blue's own
        // reset to white.
        _fixture.Host.RunFor(0.5f);
        panel.ChangeColor(Color.Blue, 1f);
        _fixture.Host.RunFor(0.7f); // past the first tint's end
        Assert.Equal(Color.Blue, panel._hpBarImage.Color);
        _fixture.Host.RunFor(0.5f);
        Assert.Equal(Color.White, panel._hpBarImage.Color);
    }

    /// <summary>
    /// Records what is handed back and reuses nothing, so a test can see which object was returned
    /// and how often. It counts as a pool of one item, active until the first Despawn.
    /// </summary>
    private sealed class Pool : IMemoryPool
    {
        public readonly List<object> Returned = new();
        public int NumTotal => 1;
        public int NumActive => 1 - Returned.Count;
        public int NumInactive => Returned.Count;
        public Type ItemType => typeof(HpBarUI);
        public void Despawn(object item) => Returned.Add(item);
    }

    [Theory]
    [InlineData(true, true, "hero")]
    [InlineData(true, false, "other")]
    [InlineData(false, true, "enemy")]
    [InlineData(false, false, "enemy")]
    public void AWorldBarPicksItsPictureByWhoItBelongsTo(bool isHero, bool isMainHero, string expected)
    {
        var bar = WorldFixture.Spawn<HpBarUI>("bar");
        bar._barImage = InterfaceFactory.CreateImage(_canvas.Transform, "image", Color.White);
        // Three different sprites let Assert.Same tell the cases apart. The main-hero flag matters
        // only for heroes: both rows with isHero false expect the enemy picture.
        var sprites = new Dictionary<string, Sprite> { ["hero"] = IconSprites.Circle, ["other"] = IconSprites.Ring, ["enemy"] = IconSprites.RoundedBox };
        (bar._heroBar, bar._otherHeroBar, bar._enemyBar) = (sprites["hero"], sprites["other"], sprites["enemy"]);
        bar.ChangeBarSprite(isHero, isMainHero);
        Assert.Same(sprites[expected], bar._barImage.Sprite);
    }

    [Fact]
    public void AWorldBarFillsItsSliderAndLevelAndGoesBackToThePoolThatSpawnedIt()
    {
        var bar = WorldFixture.Spawn<HpBarUI>("bar");
        bar._hpSlider = InterfaceFactory.CreateSlider(_canvas.Transform, "hp", 1f);
        bar._levelText = InterfaceFactory.CreateLabel(_canvas.Transform, "level", "");
        bar.Fill(0.4f, 12);
        Assert.Equal((0.4f, "12"), (bar._hpSlider.Value, bar._levelText.Text));
        bar.Dispose(); // never spawned: nothing to return to
        var pool = new Pool();
        bar.OnSpawned(pool);
        bar.Dispose();
        Assert.Same(bar, Assert.Single(pool.Returned));
        // This pool only records the return, so the test makes the OnDespawned call itself before
        // checking that the bar no longer counts as spawned.
        bar.OnDespawned();
        Assert.False(bar.IsSpawned);
    }

    [Fact]
    public void TheTimerButtonSlidesOutOnTheFirstClickAndBackOnTheNext()
    {
        var host = InterfaceFactory.CreateRect(_canvas.Transform, "timer").GameObject;
        var animation = host.AddComponent<LegacyAnimation>();
        animation.AddClip(new LegacyClip("Slide", 0.3f));
        var ctrl = host.AddComponent<SimpleAnimationCtrl>();
        ctrl._animation = animation;
        var timer = host.AddComponent<HudTimer>();
        timer._timerButton = InterfaceFactory.CreateButton(host.Transform, "button", "Timer");
        timer._timerAnimation = ctrl;
        // One frame passes between adding the components and the first click, so that the timer
        // has been through a frame before its button is used.
        _fixture.Host.Step();
        timer._timerButton.OnClick.Invoke();
        Assert.True(animation.IsPlaying && animation.Speed > 0f);
        Assert.False(timer._isOn);
        // No frame is stepped between the clicks, so the 0.3 s slide is still under way when the
        // second click turns it round. Direction is read from the sign of Speed, and _isOn goes
        // false on the way out and true on the way back.
        timer._timerButton.OnClick.Invoke();
        Assert.True(animation.Speed < 0f);
        Assert.True(timer._isOn);
    }
}
