/*
 * Checks two energy popups in a menu scene started from a saved player. The offer is reached by
 * clicking Survive with too little energy and is answered by invoking the video button's finished
 * or failed event; the announcement comes straight from its factory and is watched as frames pass.
 */
using Ferrowind.Engine.Popups;
using Ferrowind.Game.Meta;
using MenuScene = Ferrowind.Tests.Game.Meta.RunControlTests.MenuScene;

namespace Ferrowind.Tests.Game.Meta;

/// <summary>The extra-energy offer when a survive run is short of energy, and the energy announcement of a cooking.</summary>
[Collection(EngineCollection.Name)]
public sealed class EnergyPopupTests
{
    [Theory]
    [InlineData(true, 14)]
    [InlineData(false, 4)]
    public void TheExtraEnergyOfferGrantsItsEnergyForAWatchedVideoAndNothingForAFailedOne(bool watched, int energy)
    {
        // With 4 energy a watched video gives 4 + 10 = 14, and a failed one leaves 4.
        using var menu = new MenuScene("{\"TutorialCompleted\":true,\"EnergyPoint\":4}");
        menu.Click("Survive");
        var offer = Assert.IsType<ExtraEnergyPopup>(PopupManager.Current.Top);
        menu.Scene.Host.Step(2);
        Assert.Equal("Watch a video for 10 energy", offer._textExtraEnergy!.Text);
        if (watched)
            offer._rewardedVideo!.OnAdsFinished.Invoke();
        else
            offer._rewardedVideo!.OnAdsFailed.Invoke();
        menu.Scene.Host.Step(30);
        Assert.False(offer.IsShowing);
        Assert.Equal(energy, menu.Player.EnergyPoint);
        // Even with the energy granted, the run does not start by itself.
        Assert.Equal(0, menu.Count("SurviveGame"));
    }

    [Fact]
    public void AnEnergyAnnouncementIgnoresTapsForTwoSecondsAndThenClosesOnAnyTap()
    {
        using var menu = new MenuScene("{\"TutorialCompleted\":true}");
        var popup = menu.Scene.Resolve<EnergyPopupFactory>().Create();
        popup.Show(3);
        menu.Scene.Host.Step(2);
        Assert.Same(popup, PopupManager.Current.Top);
        Assert.False(popup.HideOnClickAnywhere);
        Assert.False(popup.HideOnBack);
        Assert.Equal("Energy +3", popup._text!.Text);
        // With the 2 steps above this makes 102 frames, short of the 120 in two seconds; the 30
        // below bring it to 132.
        menu.Scene.Host.Step(100);
        Assert.False(popup.HideOnClickAnywhere);
        menu.Scene.Host.Step(30);
        Assert.True(popup.HideOnClickAnywhere);
    }
}
