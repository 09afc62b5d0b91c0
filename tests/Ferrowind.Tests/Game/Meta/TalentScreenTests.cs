/*
 * Checks the talents page in a headless menu, mostly by pressing the Cook button with a chosen
 * amount of meat. A press puts TalentViewModel into the cooking state and HeroCooking waits out
 * its duration behind a curtain, unless the skip button ends it early. The talent is then unlocked
 * and the result popups appear one after another, each shown once the one before is closed. Other
 * tests set the player's meat directly and step the host, because the button and the tab's badge
 * follow it over the next frames.
 */
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Popups;
using Ferrowind.Game.Meta;
using Ferrowind.Game.Meta.Screens;
using Ferrowind.Game.Meta.Screens.Menu;
using Ferrowind.Game.Meta.Screens.Talents;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Profile.Settings.Meta;
using MenuScene = Ferrowind.Tests.Game.Meta.RunControlTests.MenuScene;

namespace Ferrowind.Tests.Game.Meta;

/// <summary>The talents page: cooking with its curtain, skip and the three queued popups, the icons and the tab's badge.</summary>
[Collection(EngineCollection.Name)]
public sealed class TalentScreenTests
{
    private static T Named<T>(string name) where T : Component =>
        GameObject.Find("Screens")!.GetComponentsInChildren<T>(includeInactive: true).First(c => c.GameObject.Name == name);

    /// <summary>
    /// Energy starts at 0 and meat is the amount under test, while the coins default to 5000.
    /// </summary>
    private static MenuScene Scene(int meat, int coins = 5000) =>
        new("{\"TutorialCompleted\":true,\"Coin\":" + coins + ",\"Meat\":" + meat + ",\"EnergyPoint\":0}");

    /// <summary>Closes the popup shown now once it takes taps and returns its type.</summary>
    private static Type Close(MenuScene menu)
    {
        // The popup is kept in a variable because Top changes during the step: the 20 frames let
        // it close and the next one in the queue take its place.
        var popup = PopupManager.Current.Top!;
        popup.Hide();
        menu.Scene.Host.Step(20);
        return popup.GetType();
    }

    [Fact]
    public void CookingShowsTheCurtainThenTheDishTheTalentAndOnlyWhenEnergyCameTheEnergyPopupInThatOrder()
    {
        using var menu = Scene(meat: 100);
        menu.Scene.Host.Step(3);
        var talents = menu.Scene.Resolve<TalentViewModel>();
        var hero = Named<HeroCooking>("Kitchen");
        var curtain = Named<CookingCurtain>("Curtain").GameObject;
        // Whether a round brings energy is not fixed, so the gain is measured each time and the
        // expected list is chosen from it. Either outcome passes as long as the popups match.
        for (var cooking = 0; cooking < 4; cooking++)
        {
            var energyBefore = menu.Player.EnergyPoint;
            Named<Button>("Cook").OnClick.Invoke();
            Assert.Equal(CookState.Cooking, talents.CookState.Value);
            menu.Scene.Host.Step(2);
            Assert.True(curtain.ActiveSelf);
            Assert.True(hero._mask!.ActiveSelf);
            Assert.Equal(hero._cookAnimation, hero.LastTrigger);
            // The limit turns the duration into frames at 60 a second and adds 10 to spare; a
            // duration of 2 seconds would allow 130 frames.
            Assert.True(menu.Scene.Host.RunUntil(() => !hero.InCooking, maxFrames: (int)(hero._cookDuration * 60) + 10));
            menu.Scene.Host.Step(2);
            Assert.False(curtain.ActiveSelf);
            var energy = menu.Player.EnergyPoint - energyBefore;
            var order = new List<Type>();
            // Runs until the queue is empty, so an extra popup lengthens the list and fails the
            // comparison.
            while (PopupManager.Current.Top is not null)
                order.Add(Close(menu));
            Type[] expected = energy > 0 ? [typeof(CookingPopup), typeof(TalentPopup), typeof(EnergyPopup)] : [typeof(CookingPopup), typeof(TalentPopup)];
            Assert.Equal(expected, order);
            Assert.Equal(hero._idleAnimation, hero.LastTrigger);
        }
        Assert.Equal(4, talents.UnlockedTimes);
        Assert.Equal("× 4", Named<Label>("Cooked").Text);
    }

    [Fact]
    public void SkipEndsTheWaitAtOnceAndDoesNothingOutsideCooking()
    {
        using var menu = Scene(meat: 100);
        menu.Scene.Host.Step(3);
        var hero = Named<HeroCooking>("Kitchen");
        var skip = hero._buttonSkip!;
        // Pressed while nothing is cooking: no popup may open and no talent may be unlocked.
        skip.OnClick.Invoke();
        Assert.Null(PopupManager.Current.Top);
        Assert.Equal(0, menu.Scene.Resolve<TalentViewModel>().UnlockedTimes);

        Named<Button>("Cook").OnClick.Invoke();
        menu.Scene.Host.Step(5);
        skip.OnClick.Invoke();
        // No frame is stepped after the skip, so the end of cooking, the success animation, the
        // unlock and the first popup must all happen within the press.
        Assert.False(hero.InCooking);
        Assert.Equal(hero._successAnimation, hero.LastTrigger);
        Assert.Equal(1, menu.Scene.Resolve<TalentViewModel>().UnlockedTimes);
        Assert.IsType<CookingPopup>(PopupManager.Current.Top);
        // The routine that was cut short unlocks nothing more.
        menu.Scene.Host.Step((int)(hero._cookDuration * 60) + 10);
        Assert.Equal(1, menu.Scene.Resolve<TalentViewModel>().UnlockedTimes);
    }

    [Fact]
    public void TheCookButtonIsOffWithoutTheMeatAndItsPriceIsDrawnInTheNotEnoughColour()
    {
        using var menu = Scene(meat: 1);
        menu.Scene.Host.Step(3);
        var cook = Named<UnlockNewTalentButton>("Cook");
        Assert.False(cook.GetComponent<Button>()!.Interactable);
        Assert.Equal("2", cook._textCost!.Text);
        Assert.Equal(EquipPopup.NotEnough(menu.Scene.Resolve<UiSettings>()), cook._textCost.Color);
        // One meat was short of the price of 2. Having exactly the price is enough, and the button
        // must notice the change without the page being opened again.
        menu.Player.Meat = 2;
        menu.Scene.Host.Step(2);
        Assert.True(cook.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void TheTalentTabsBadgeLightsWhenTheMeatRisesAboveTheMostSeen()
    {
        using var menu = Scene(meat: 10);
        var tab = GameObject.Find("Screens")!.GetComponent<RunScreens>()!.Menu!.MenuNavBar!.Buttons[MainMenuBuilder.TalentPage];
        menu.Scene.Host.Step(3);
        // The 10 meat in the profile count as a rise over what was seen before, so the badge is
        // already lit once the page has started.
        Assert.True(tab.IsBadgeShown);
        tab.EnableBadge(false);
        // Falling to 4 and returning to 10 is a rise, but not above the highest amount seen, so
        // the badge stays dark. At 11 the old peak is passed and it lights again.
        menu.Player.Meat = 4;
        menu.Scene.Host.Step(2);
        menu.Player.Meat = 10;
        menu.Scene.Host.Step(2);
        Assert.False(tab.IsBadgeShown);
        menu.Player.Meat = 11;
        menu.Scene.Host.Step(2);
        Assert.True(tab.IsBadgeShown);
    }

    [Fact]
    public void TheTalentPopupComparesTheFirstAttributeThatDiffersAgainstZerosForAFirstLevel()
    {
        var before = TalentAttribute.Default;
        // Attack is a ratio shown as a percentage with one decimal, so 0.05 reads "5.0%", while
        // the heart recovery is shown as a plain number. Two equal records have no differing
        // attribute and give two empty texts.
        Assert.Equal(("0.0%", "5.0%"), TalentPopup.AttributeText(before, new TalentAttribute { Attack = 0.05f }));
        Assert.Equal(("0", "2"), TalentPopup.AttributeText(before, new TalentAttribute { RedHeartHpRecover = 2 }));
        Assert.Equal(("", ""), TalentPopup.AttributeText(new TalentAttribute { Hp = 0.1f }, new TalentAttribute { Hp = 0.1f }));
        // An empty value just removes the placeholder; the space in front of it stays.
        Assert.Equal("Heals ", TalentPopup.Format("Heals {0}", ""));
    }
}
