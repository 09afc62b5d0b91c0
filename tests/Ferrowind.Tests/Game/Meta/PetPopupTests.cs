/*
 * Opens the pet popup by tapping its button in a loaded menu, then checks its texts and buttons
 * against the pet and player records. Those records come from the scene's container, and a test
 * changes them before opening the popup. The last test leaves the popup aside and drives a model
 * view placed on a canvas of its own.
 */
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Popups;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Meta;
using Ferrowind.Game.Meta.Screens.Models;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Settings.Meta;
using MenuScene = Ferrowind.Tests.Game.Meta.RunControlTests.MenuScene;

namespace Ferrowind.Tests.Game.Meta;

/// <summary>The pet popup opened from the battle page, and the model view it shows the pet's form in.</summary>
[Collection(EngineCollection.Name)]
public sealed class PetPopupTests
{
    /// <summary>
    /// Goes through the real button, found even if inactive, and steps so that the popup can open.
    /// The type check fails here if something else lies on top.
    /// </summary>
    private static PetPopup Open(MenuScene menu)
    {
        GameObject.Find("Screens")!.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == "主界面/宠物").OnClick.Invoke();
        menu.Scene.Host.Step(2);
        return Assert.IsType<PetPopup>(PopupManager.Current.Top);
    }

    [Fact]
    public void UnderAnHourSinceTheClaimNothingIsClaimableAndAfterTwoHoursTheClaimPaysThemAndKeepsTheMinutes()
    {
        using var menu = new MenuScene("{\"TutorialCompleted\":true,\"Coin\":0,\"Meat\":0}");
        var pet = menu.Scene.Resolve<PetData>();
        var clock = menu.Scene.Resolve<Ferrowind.Engine.Timing.IWallClock>();
        // Read once, so that both claim times below are set from the same moment.
        var now = clock.UtcNow;
        // Half an hour holds no whole hour, so the reward is 0 and its icon is hidden.
        pet.RewardClaimedTimestamp = now - TimeSpan.FromMinutes(30);
        var popup = Open(menu);
        Assert.Equal("0", popup._texts!._reward!.Text);
        Assert.False(popup._texts._rewardIcon!.ActiveSelf);
        // No meat: the upgrade is off and its cost red.
        Assert.False(popup._upgrade!.Interactable);
        Assert.Equal(EquipPopup.NotEnough(menu.Scene.Resolve<UiSettings>()), popup._upgradeState!._cost!.Color);
        Assert.Equal(ObjectType.Ghost_Fire_ZhuQueLuoPan, popup._model!._view!.Type);
        popup.Hide();
        // Lets the closing finish before the next opening, which then gives a new popup.
        // References to the first one must not be used from here on.
        menu.Scene.Host.Step(20);

        // 125 minutes are two whole hours, worth 10 coins each, and 5 minutes that must survive
        // the claim.
        pet.RewardClaimedTimestamp = now - TimeSpan.FromMinutes(125);
        var again = Open(menu);
        Assert.NotSame(popup, again);
        Assert.Equal("20", again._texts!._reward!.Text);
        Assert.True(again._texts._rewardIcon!.ActiveSelf);
        again._claim!.OnClick.Invoke();
        menu.Scene.Host.Step(2);
        Assert.Equal(20, menu.Player.Coin);
        Assert.Equal("0", again._texts._reward.Text);
        // The range is open upwards because the clock may run on during the test. A stamp set to
        // the present would give nearly 0 and fail.
        Assert.InRange((clock.UtcNow - pet.RewardClaimedTimestamp).TotalMinutes, 4.9, 6);
    }

    [Fact]
    public void AtTheTopLevelTheUpgradeIsOffAndItsCostHidden()
    {
        using var menu = new MenuScene("{\"TutorialCompleted\":true,\"Meat\":1000}");
        var pet = menu.Scene.Resolve<PetData>();
        var top = menu.Scene.Resolve<PetSetting>().MaxLevel;
        // One below the top, with meat to spare, so a single tap reaches the limit while the popup
        // is open and it must update itself.
        pet.Level = top - 1;
        var popup = Open(menu);
        Assert.True(popup._upgrade!.Interactable);
        popup._upgrade.OnClick.Invoke();
        menu.Scene.Host.Step(2);
        Assert.Equal(top, pet.Level);
        Assert.False(popup._upgrade.Interactable);
        Assert.False(popup._upgradeState!._costContainer!.ActiveSelf);
        // The top level's form: the pet's model changed with its level.
        Assert.Equal(menu.Scene.Resolve<PetSetting>().Attributes[top].FormType, popup._model!._view!.Type);
    }

    [Fact]
    public void AModelViewLoadsAKindOnceScalesToItsRectangleAndLetsItsModelGo()
    {
        using var menu = new MenuScene("{\"TutorialCompleted\":true}");
        var canvas = InterfaceFactory.CreateScreenCanvas("Models", new System.Numerics.Vector2(1280f, 720f));
        var rect = InterfaceFactory.CreateRect(canvas.Transform, "View");
        rect.Place(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(300f, 200f));
        var view = rect.GameObject.AddComponent<ObjectUiView>();
        // The component is added from code, so its settings are given by hand, before the first
        // Type starts a load.
        view._settings = menu.Scene.Resolve<UiSettings>();
        view.Type = ObjectType.Hero_2;
        view.Type = ObjectType.Hero_2;
        // Setting the same type twice must not load the model again.
        Assert.Equal(1, view.Loads);
        menu.Scene.Host.Step(2);
        Assert.Equal(2f, view.Scale, 0.001f);
        Assert.Equal(2f, view.Instance!.Transform.LocalScale.X, 0.001f);
        // Kept aside, as the view drops its own reference and the model's destruction is still to
        // be checked.
        var model = view.Instance;
        view.Type = ObjectType.Invalid;
        // The step gives the destruction time to take effect before it is checked.
        menu.Scene.Host.Step(1);
        Assert.Null(view.Instance);
        Assert.True(model.IsDestroyed);
    }
}
