/*
 * Checks the carousel that picks a wave level on the battle page, through the real menu scene. A
 * profile with a chosen best wave level and experience is loaded and a few frames are stepped,
 * then the tests read positions, scales, texts and the selected index, or move the scroll content
 * and watch where it settles. Content position and selection are tied by one distance, the item
 * size plus the padding: item i is centred at minus i times that distance and stands for wave
 * level i + 1. The lock, the score table and the closing hint are covered as well.
 */
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Meta.Screens;
using Ferrowind.Game.Meta.Screens.Levels;
using MenuScene = Ferrowind.Tests.Game.Meta.RunControlTests.MenuScene;

namespace Ferrowind.Tests.Game.Meta;

/// <summary>The battle page's wave-level carousel: the items offered, where it opens, the snap, the lock and the texts.</summary>
[Collection(EngineCollection.Name)]
public sealed class WaveLevelsTests
{
    /// <summary>
    /// Searches inactive objects as well, because the lock, the unlock line and the hint are hidden
    /// at times. Single throws when the name is missing or used twice for that component type, so
    /// names must stay unique below the Screens object.
    /// </summary>
    private static T Named<T>(string name) where T : Component =>
        GameObject.Find("Screens")!.GetComponentsInChildren<T>(includeInactive: true).Single(c => c.GameObject.Name == name);

    /// <summary>
    /// Searches the tree again on every read, so the tests keep the result in a local.
    /// </summary>
    private static WaveLevels Carousel => Named<WaveLevels>("Carousel");

    /// <summary>
    /// Inactive children of the content are left out. The order is the child order, so index 0 is
    /// wave level 1.
    /// </summary>
    private static List<GameObject> Items(WaveLevels levels)
    {
        var content = levels._scrollRect!.Content!.Transform;
        return Enumerable.Range(0, content.ChildCount).Select(i => content.GetChild(i).GameObject).Where(g => g.ActiveSelf).ToList();
    }

    /// <summary>
    /// The best wave level decides which items are offered, and the experience decides the hero
    /// level used by the lock.
    /// </summary>
    private static MenuScene Profile(int bestWaveLevel, int exp = 0) =>
        new("{\"TutorialCompleted\":true,\"BestWaveLevel\":" + bestWaveLevel + ",\"Exp\":" + exp + "}");

    [Fact]
    public void WithBestWaveLevelFourItemsOneToFiveAreOfferedAndTheCarouselOpensOnFiveEnlarged()
    {
        using var menu = Profile(4);
        menu.Scene.Host.Step(3);
        var levels = Carousel;
        var items = Items(levels);

        Assert.Equal(["1", "2", "3", "4", "5"], items.Select(i => i.GetComponentInChildren<Label>()!.Text));
        // One past the best wave level of 4, which is also the last item offered.
        Assert.Equal(5, menu.Main.WaveLevelIndex);
        // Distance between the centres of two neighbouring items; item index 4 is therefore
        // centred at four times this, to the left.
        var step = AdventurePanelBuilder.ItemSize + levels._padding;
        Assert.Equal(-step * 4f, levels._scrollRect!.Content!.AnchoredPosition.X, 0.01f);
        // The centre item at the largest scale and its label opaque; its neighbour smaller and fainter.
        Assert.Equal(levels._scale.Y, items[4].Transform.LocalScale.X, 0.001f);
        // The margin of 0.1 makes sure that the neighbour is visibly smaller, not just off by
        // rounding.
        Assert.True(items[3].Transform.LocalScale.X < levels._scale.Y - 0.1f);
        Assert.Equal(1f, items[4].GetComponentInChildren<Label>()!.Color.A, 0.001f);
        Assert.True(items[3].GetComponentInChildren<Label>()!.Color.A < 0.8f);
        Assert.Equal("Level 5", Named<Label>("LevelText").Text);
        Assert.True(Named<Image>("LevelIcon").Enabled);
    }

    [Fact]
    public void ANewProfileIsOfferedNoItemAndItsSelectionIsClampedToTheFirstWaveLevel()
    {
        // A best wave level of -1 leaves nothing to offer, while the selection must still be a
        // usable number.
        using var menu = Profile(-1);
        menu.Scene.Host.Step(3);
        var levels = Carousel;
        Assert.Empty(Items(levels));
        Assert.Equal(1, menu.Main.WaveLevelIndex);
        var viewport = levels._scrollRect!.Viewport!.Rect.Width;
        // The width is viewport + (n - 1) * step; with n = 0 items it comes out one step narrower
        // than the viewport.
        Assert.Equal(viewport - (AdventurePanelBuilder.ItemSize + levels._padding), levels._scrollRect.Content!.Rect.Width, 0.5f);
    }

    [Fact]
    public void TheSelectionFollowsTheScrollAndAScrollPastTheLastItemGlidesBackToIt()
    {
        using var menu = Profile(4);
        menu.Scene.Host.Step(3);
        var levels = Carousel;
        var content = levels._scrollRect!.Content!;
        var step = AdventurePanelBuilder.ItemSize + levels._padding;

        // Scrolled to just past the middle between items 2 and 3 (wave levels 3 and 4): the selection is 4 and it snaps there.
        content.AnchoredPosition = new System.Numerics.Vector2(-step * 2.6f, 0f);
        // One frame is enough for the selection: 2.6 steps is nearest to index 3, which is wave
        // level 4. The content itself needs more frames to arrive.
        menu.Scene.Host.Step(1);
        Assert.Equal(4, menu.Main.WaveLevelIndex);
        menu.Scene.Host.Step(30);
        Assert.Equal(-step * 3f, content.AnchoredPosition.X, 0.01f);

        // Far past the last item: the selection stays on it and the content glides back at the snap speed.
        content.AnchoredPosition = new System.Numerics.Vector2(-step * 7f, 0f);
        // Seven steps is beyond index 4, the last item, so the selection is clamped to wave level
        // 5.
        menu.Scene.Host.Step(1);
        Assert.Equal(5, menu.Main.WaveLevelIndex);
        // Measured after the first frame, so the difference covers exactly one frame of gliding.
        var before = content.AnchoredPosition.X;
        menu.Scene.Host.Step(1);
        // The snap speed is in units per second and a frame lasts a sixtieth of a second. The sign
        // is positive because the content moves back to the right.
        Assert.Equal(levels._snapSpeed / 60f, content.AnchoredPosition.X - before, 1f);
        menu.Scene.Host.Step(60);
        Assert.Equal(-step * 4f, content.AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public void TheLockAndItsUnlockLineShowOneHeroLevelBelowTheUnlockLevelAndHideAtIt()
    {
        // Wave level 1 opens at hero level 1 (20 experience); the unlock text shows it from 1.
        using var menu = Profile(0, exp: 19);
        menu.Scene.Host.Step(3);
        // The level returned is zero-based and the text adds one, hence "level 2" below for a
        // value of 1.
        Assert.Equal(1, menu.Main.UnlockLevel());
        var overlay = Named<Image>("Lock").GameObject;
        var unlock = Named<Label>("UnlockText");
        Assert.True(overlay.ActiveSelf);
        // Checked in the hierarchy, so a hidden parent would count as hidden too.
        Assert.True(unlock.GameObject.ActiveInHierarchy);
        Assert.Equal("Unlocks at hero level 2", unlock.Text);
        // 20 is the exact threshold, so reaching it is enough to open the level.
        menu.Player.Exp = 20;
        menu.Scene.Host.Step(1);
        Assert.False(overlay.ActiveSelf);
        // A level the hero may play does not tell what would unlock it.
        Assert.False(unlock.GameObject.ActiveInHierarchy);
        // Dropping back by one point proves that the lock state is worked out again from the
        // experience and is not remembered.
        menu.Player.Exp = 19;
        menu.Scene.Host.Step(2);
        Assert.True(unlock.GameObject.ActiveInHierarchy);
        Assert.Equal("Unlocks at hero level 2", unlock.Text);
    }

    /// <summary>
    /// Below the table the score is 0, and 59 and 80 both give the last entry, 99. Entries 16 and
    /// 17 read 78 and 71, so the table does not rise steadily and must not be sorted or
    /// interpolated.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(16, 78)]
    [InlineData(17, 71)]
    [InlineData(59, 99)]
    [InlineData(80, 99)]
    public void TheRecordTextReadsTheScoreTableClampedAtBothEnds(int best, int score) =>
        Assert.Equal(score, AdventureScoreText.ScoreOf(best));

    [Fact]
    public void TheCarouselsHintClosesASecondAfterTheScrollSettlesAtOnceByItsBackButtonAndComesBackFromTheLevelsLine()
    {
        using var menu = new MenuScene("{\"TutorialCompleted\":true,\"BestWaveLevel\":4}");
        var hint = GameObject.Find("Screens")!.GetComponentsInChildren<Ferrowind.Game.Meta.Screens.Levels.AdventureLevelSelection>(includeInactive: true).Single();
        Assert.True(hint.GameObject.ActiveInHierarchy);
        menu.Scene.Host.Step(30);
        // The scroll keeps changing speed: the hint stays a second past the last change.
        for (var i = 0; i < 60; i++)
        {
            // Falls from 400 to 105 in steps of 5, so the speed differs on every frame and the
            // closing delay keeps starting over for a whole second.
            hint._scrollRect!.Velocity = new System.Numerics.Vector2(400f - 5f * i, 0f);
            menu.Scene.Host.Step();
        }
        Assert.True(hint.GameObject.ActiveSelf);
        // Setting the speed to zero is itself the last change, and the second is counted from
        // here.
        hint._scrollRect!.Velocity = System.Numerics.Vector2.Zero;
        // 50 frames are about 0.83 seconds, still inside the delay; the 15 that follow make 65
        // frames, about 1.08 seconds, just past it.
        menu.Scene.Host.Step(50);
        Assert.True(hint.GameObject.ActiveSelf);
        menu.Scene.Host.Step(15);
        Assert.False(hint.GameObject.ActiveSelf);

        // Inactive buttons are included, since the hint is closed at this point and its back
        // button is hidden with it.
        var buttons = GameObject.Find("Screens")!.GetComponentsInChildren<Ferrowind.Engine.Interface.Button>(includeInactive: true);
        buttons.Single(b => b.GameObject.Name == "ChooseLevel").OnClick.Invoke();
        Assert.True(hint.GameObject.ActiveSelf);
        // No frame is stepped between the click and the check, so the back button must close the
        // hint without the delay.
        buttons.Single(b => b.GameObject.Name == "SelectionBack").OnClick.Invoke();
        Assert.False(hint.GameObject.ActiveSelf);
    }
}
