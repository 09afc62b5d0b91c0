/*
 * Plays the hero skins through the headless menu: the switch button and new-skin offer on the
 * battle page, and the skin purchases in the store. The JSON profile decides which skins are
 * owned, and the tests press named buttons, step the host so the views catch up, and compare the
 * player record with the hero model. A skin is stored as the number of an ObjectType, so one value
 * can be followed from the profile to the model and on to the hero entity of a run.
 */
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Popups;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Meta;
using Ferrowind.Game.Meta.Screens.Menu;
using Ferrowind.Game.Meta.Screens.Models;
using Ferrowind.Game.Meta.Screens.Skins;
using Ferrowind.Game.Meta.Screens.Store;
using MenuScene = Ferrowind.Tests.Game.Meta.RunControlTests.MenuScene;

namespace Ferrowind.Tests.Game.Meta;

/// <summary>The battle page's hero: the skin switch, the new-skin offer, the heroes of the store, and the run's hero they choose.</summary>
[Collection(EngineCollection.Name)]
public sealed class SkinTests
{
    /// <summary>
    /// Hidden objects are found as well, which is what lets the tests assert that a button is
    /// inactive. First throws when no component sits on an object of that name.
    /// </summary>
    private static T Named<T>(string name) where T : Component =>
        GameObject.Find("Screens")!.GetComponentsInChildren<T>(includeInactive: true).First(c => c.GameObject.Name == name);

    /// <summary>
    /// Looked up again at each read, so the type compared is the one shown after the latest step.
    /// </summary>
    private static ObjectUiView HeroModel => Named<ChangeSkinModelView>("Hero")._view!;

    [Fact]
    public void EveryHeroIsPlayedThroughTheMenusItsSkinChosenOnTheBattlePageOrBoughtInTheStore()
    {
        // A profile that claimed the new skin and has diamonds for the store's three heroes.
        using var menu = new MenuScene("{\"TutorialCompleted\":true,\"EnergyPoint\":20,\"Diamond\":600,\"Skins\":[0,86],\"Skin\":0}");
        menu.Scene.Host.Step(2);
        // One press on each store button buys its skin. The three purchases use up the 600
        // diamonds exactly, and the last one leaves Hero_5 selected.
        foreach (var shop in GameObject.Find("Screens")!.GetComponentsInChildren<SkinShopButton>(includeInactive: true))
            shop.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(0, menu.Player.Diamond);
        Assert.Equal([0, 86, 132, 142, 157], menu.Player.Skins);
        Assert.Equal((int)ObjectType.Hero_5, menu.Player.Skin);

        var change = Named<Button>("主界面/换装");
        var played = new List<int>();
        // The selection starts on the last skin bought, 157, so the first press wraps round to 0
        // and five presses walk the whole list: 0, 86, 132, 142, 157.
        for (var i = 0; i < 5; i++)
        {
            change.OnClick.Invoke();
            menu.Scene.Host.Step(2);
            Assert.Equal((ObjectType)menu.Player.Skin, HeroModel.Type);
            menu.Click("Survive");
            menu.Scene.SettleRun();
            played.Add(menu.HeroEntity!.objectType.Value);
            menu.Click("Pause");
            menu.Click("Leave");
            // Energy is put back to its starting 20, so each run begins with the same amount
            // whatever the one before took.
            menu.Player.EnergyPoint = 20;
        }
        Assert.Equal([0, 86, 132, 142, 157], played);
    }

    [Fact]
    public void AProfileOwningTheRewardSkinIsNeverOfferedItAndOneWithASingleSkinCannotSwitch()
    {
        // The block disposes this scene before the next is built. Both have an object called
        // "Screens", and the lookup by name needs just one of them alive.
        using (var owner = new MenuScene("{\"TutorialCompleted\":true,\"Skins\":[0,86]}"))
        {
            owner.Scene.Host.Step(2);
            Assert.False(Named<NewSkinPopupButton>("主界面/新皮肤").GameObject.ActiveSelf);
            Assert.True(Named<Button>("主界面/换装").Interactable);
        }
        using var fresh = new MenuScene("{\"TutorialCompleted\":true}");
        fresh.Scene.Host.Step(2);
        Assert.True(Named<NewSkinPopupButton>("主界面/新皮肤").GameObject.ActiveSelf);
        Assert.False(Named<Button>("主界面/换装").Interactable);
    }

    [Fact]
    public void AnOfferOpenedAfterItsCountdownShowsTheClaimAndClaimsOnCloseSelectingTheSkinAndTheModelFollows()
    {
        using var menu = new MenuScene("{\"TutorialCompleted\":true}");
        // Set before the first step, so the page starts with the countdown already over. The
        // scene's own clock is used, since the reward's due time has to be measured on the same
        // clock.
        menu.Player.FirstLaunchTimestamp = menu.Scene.Resolve<Ferrowind.Engine.Timing.IWallClock>().UtcNow.AddDays(-2);
        menu.Scene.Host.Step(2);
        var button = Named<NewSkinPopupButton>("主界面/新皮肤");
        button.GetComponent<Button>()!.OnClick.Invoke();
        var offer = Assert.IsType<SkinOfferPopup>(PopupManager.Current.Top);
        Assert.False(offer.HideOnClickAnywhere);
        Assert.Equal(Ferrowind.Game.Meta.Screens.MenuWidgets.Tr(113), offer._text!.Text);
        Assert.DoesNotContain(86, menu.Player.Skins);
        // Closing the popup is what makes the claim: skin 86 is still missing while the offer is
        // open, and is owned and selected after Hide and the frames that follow.
        offer.Hide();
        menu.Scene.Host.Step(20);
        Assert.Contains(86, menu.Player.Skins);
        Assert.Equal(86, menu.Player.Skin);
        Assert.False(button.GameObject.ActiveSelf);
        Assert.Equal(ObjectType.Hero_2, HeroModel.Type);
    }

    [Fact]
    public void AnOfferStillCountingDownShowsTheTimeLeftAndClosesOnATapAnywhereWithoutAClaim()
    {
        // A first launch today: the reward is due at midnight.
        using var menu = new MenuScene("{\"TutorialCompleted\":true}");
        menu.Scene.Host.Step(2);
        Named<NewSkinPopupButton>("主界面/新皮肤").GetComponent<Button>()!.OnClick.Invoke();
        var offer = Assert.IsType<SkinOfferPopup>(PopupManager.Current.Top);
        menu.Scene.Host.Step(1);
        Assert.True(offer.HideOnClickAnywhere);
        // Only the shape of the text is checked, hours, minutes and seconds at its start, because
        // the time left depends on when the test runs.
        Assert.Matches(@"^\d\d:\d\d:\d\d", offer._text!.Text);
        offer.Hide();
        menu.Scene.Host.Step(20);
        Assert.DoesNotContain(86, menu.Player.Skins);
    }
}
