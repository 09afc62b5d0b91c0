/*
 * Tests the minimap from the level's rectangle to the icons on screen. The view model turns world
 * positions into fractions of the level rectangle, and the view multiplies those by its icon area
 * to place hero and chest icons. Tests post messages to toggle the map, announce or loot a chest,
 * or clean the level, then step the host so that model and view catch up. Counts are checked on
 * both sides, since each keeps its own record of the icons.
 */
using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Loop;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Items;
using Ferrowind.Game.Levels;
using Ferrowind.Game.Ui;
using Ferrowind.Game.Ui.Hud;
using Ferrowind.Tests.Game.Enemies;
using Ferrowind.Tests.Game.Items;

namespace Ferrowind.Tests.Game.Ui.Hud;

[Collection(EngineCollection.Name)]
public sealed class MiniMapTests : IDisposable
{
    private readonly MonsterScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private LevelMapViewModel Model => _scene.Resolve<LevelMapViewModel>();

    /// <summary>
    /// Inactive views are included because the map starts hidden. Single also fails the test if the
    /// scene holds more than one view.
    /// </summary>
    private static LevelMapView View => GameLoop.Current!.Scenes.FindComponents<LevelMapView>(true).Single();

    /// <summary>
    /// The same message shows and hides the map. Three frames pass so that callers can read the
    /// view straight away.
    /// </summary>
    private void Switch()
    {
        MessageCenter.Instance.PostMessage(LogicMessageType.SwitchMiniMap);
        _scene.Host.Step(3);
    }

    [Fact]
    public void TheBuiltLevelsTopViewCoversItsGridAndTheKeyShowsTheMainHeroWhereHeStands()
    {
        var level = Contexts.sharedInstance.map.levelDataR.Value;
        var rect = Model.LevelRect;
        // One unit per column, centred on x = 0; rows from the near end at z = 0, deepened by the map's scale.
        Assert.Equal(-level.Width / 2f, rect.X, 3);
        Assert.Equal(-LevelFactory.ScaleY / 2f, rect.Y, 3);
        Assert.Equal(level.Width, rect.Width, 3);
        Assert.Equal(level.Height * LevelFactory.ScaleY, rect.Height, 3);
        Assert.False(View.GameObject.ActiveSelf);
        Assert.Empty(View.HeroIcons);

        Switch();
        Assert.True(View.GameObject.ActiveSelf);
        Assert.True(View._mapImage!.Enabled);
        // The picture is measured in pixels, PixelsPerCell for each column, while LevelRect above
        // is in world units.
        Assert.Equal(level.Width * LevelTopView.PixelsPerCell, (int)View._mapImage.Sprite!.Rect.Width);
        var icon = Assert.Single(View.HeroIcons).Value;
        // The result is a fraction from 0 to 1 on each axis, world z becoming the map's y. On an
        // icon area 200 wide, a fraction of 0.5 puts the icon at 100.
        var hero = Model.ComputeLocalPositionOnMap(_scene.Hero.Transform.Position);
        var area = View._iconParentTransform!.Rect.Size;
        Assert.Equal(new Vector2(area.X * hero.X, area.Y * hero.Y), icon.GameObject.GetRectTransform()!.AnchoredPosition);
        Assert.InRange(hero.X, 0.01f, 0.99f);

        // A point outside the level lands on the rectangle's edge, on each axis it leaves by.
        Assert.Equal(new Vector2(1f, 0f), Model.ComputeLocalPositionOnMap(new Vector3(rect.X + rect.Width + 40f, 0f, rect.Y - 3f)));
        Assert.Equal(new Vector2(0f, 1f), Model.ComputeLocalPositionOnMap(new Vector3(rect.X - 0.5f, 5f, rect.Y + rect.Height * 9f)));
        // Only x leaves the level here, so it is held at 0 while the z halfway along keeps its
        // 0.5.
        Assert.Equal(new Vector2(0f, 0.5f), Model.ComputeLocalPositionOnMap(new Vector3(-1000f, 0f, rect.Y + rect.Height / 2f)));

        Switch();
        Assert.False(View.GameObject.ActiveSelf);
        Assert.False(Model.IsDisplayed);
    }

    [Fact]
    public void AChestSeenByTheCameraGetsOneIconEvenAnnouncedTwiceAndLootingRemovesIt()
    {
        Switch();
        // Nothing announces this chest by hand. The icon has to come from the running scene
        // noticing it, which is given up to 30 frames.
        var chest = Placed.Object<Chest>(_scene, ObjectType.Chest_Angel, new Vector3(1.5f, 0f, 1f));
        Assert.True(_scene.StepUntil(() => View.ChestIcons.Count == 1, 30));
        var id = View.ChestIcons.Keys.Single();
        Assert.Equal(chest.UniqueId, id);

        // Repeats the announcement with the same id. Icons are keyed by that id, so neither the
        // view nor the model may gain a second entry.
        MessageCenter.Instance.PostMessage(LogicMessageType.ChestFirstVisible, new ChestFirstVisibleData { UniqueId = chest.UniqueId, Entity = chest.Entity });
        _scene.Host.Step(3);
        Assert.Single(View.ChestIcons);
        Assert.Equal(1, Model.ChestCount);

        // Looting is requested by message with the chest's id, so the hero need not walk up to it.
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToLootChest, new OpenGpeData { UniqueId = chest.UniqueId });
        _scene.Host.Step(3);
        Assert.Empty(View.ChestIcons);
        Assert.Equal(0, Model.ChestCount);
    }

    [Fact]
    public void ALevelCleanUpDropsTheChestsAndPictureAndTheNextTickSendsEveryHeroAgain()
    {
        Switch();
        // A bare entity with a position is enough for an icon, so no real chest is placed. Its
        // position is held to the fractions (1, 0), which the icon area turns into (area.X, 0).
        var chest = Contexts.sharedInstance.core.CreateEntity();
        chest.AddPosition(new Vector3(500f, 0f, -500f)); // far outside: on the map's lower right corner
        MessageCenter.Instance.PostMessage(LogicMessageType.ChestFirstVisible, new ChestFirstVisibleData { UniqueId = 77_001, Entity = chest });
        _scene.Host.Step(3);
        var area = View._iconParentTransform!.Rect.Size;
        Assert.Equal(new Vector2(area.X, 0f), View.ChestIcons[77_001].GameObject.GetRectTransform()!.AnchoredPosition);
        // Listens only from here on, after the hero's first position has been sent, and notes only
        // updates for the main hero.
        var sent = new List<int>();
        Model.UpdateHeroPositionAction += (index, _, _, main) => { if (main) sent.Add(index); };
        _scene.Host.Step(5);
        Assert.Empty(sent); // a hero standing still is not sent again

        MessageCenter.Instance.PostMessage(LogicMessageType.CleanLevel);
        _scene.Host.Step(1);
        // The hero has not moved, so an update now can only follow from the clean-up having
        // cleared what was already sent. The hero's icon comes back while the chests stay gone.
        Assert.True(_scene.StepUntil(() => sent.Count > 0, 3));
        Assert.Empty(View.ChestIcons);
        Assert.Equal(0, Model.ChestCount);
        Assert.Equal(1, Model.HeroCount);
        Assert.Single(View.HeroIcons);
        Assert.False(View._mapImage!.Enabled);
    }
}
