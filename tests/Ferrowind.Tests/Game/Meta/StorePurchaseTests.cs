/*
 * Buys products in the headless game and checks that goods, counters and callbacks follow the
 * answer given on the payment card and not the press itself. Some tests build a lone store button
 * through MakeButton, others use the real store page or open the pay-source popup directly. The
 * path is the same in outline: a button is invoked, a card appears in QuickSDK's OpenCards, and
 * confirming or cancelling it sends the result back. Frames are stepped between press and card
 * where the test looks for the card in a later frame.
 */
using System.Numerics;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Popups;
using Ferrowind.Game.Meta;
using Ferrowind.Game.Platform;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Ui.Localization;
using Ferrowind.Tests.Game.App;

namespace Ferrowind.Tests.Game.Meta;

/// <summary>Store buttons in the headless game, paid through the channel's confirmation card.</summary>
[Collection(EngineCollection.Name)]
public sealed class StorePurchaseTests
{
    /// <summary>
    /// The product id given to the buttons that carry a DiamondBagRemainedTimes counter.
    /// </summary>
    private const int DiamondBag = 4;

    /// <summary>A store button for a product, with the diamond-bag counter on it when asked, made through the container.</summary>
    private static (Button Button, IAPButton Store, DiamondBagRemainedTimes? Bag, Label Text) MakeButton(GameSceneFixture scene, int product, bool bag)
    {
        var canvas = InterfaceFactory.CreateScreenCanvas("Store", new Vector2(1280f, 720f));
        var button = InterfaceFactory.CreateButton(canvas.Transform, "Product", "Product");
        var store = button.GameObject.AddComponent<IAPButton>();
        // The product id is set before injection, so the component already knows its product when
        // the container reaches it.
        store._productId = product;
        var label = InterfaceFactory.CreateLabel(canvas.Transform, "Left", "", 20f);
        // Stays null for products without a limit; the label is still returned but keeps its empty
        // text.
        DiamondBagRemainedTimes? counter = null;
        if (bag)
        {
            var text = label.GameObject.AddComponent<LocalizeRichTextUI>();
            text._textUI = label;
            // The count replaces {0}, so with 3 uses left the label reads "3 left".
            text._content = new LocalizeText(0, "{0} left");
            text._noNeedContent = true;
            counter = button.GameObject.AddComponent<DiamondBagRemainedTimes>();
            counter._text = text;
            counter._button = button;
            counter._purchase = store;
        }
        // Injection comes last on purpose: it works on the components present on the button at
        // that moment, so the store button and the counter must be added and their references
        // filled in before it.
        scene.Container.InjectGameObject(button.GameObject);
        return (button, store, counter, label);
    }

    [Fact]
    public void ABoughtProductGrantsOnceAndACancelledOneLogsAndGrantsNothing()
    {
        using var scene = new GameSceneFixture();
        scene.Host.Step(2);
        var (button, store, _, _) = MakeButton(scene, 1, bag: false);
        int granted = 0;
        store._onBought.AddListener(() => granted++);

        button.OnClick.Invoke();
        scene.Host.Step(2);
        // Assert.Single returns the element, so this line checks that one press opened exactly one
        // card and then confirms it.
        Assert.Single(QuickSDK.getInstance.OpenCards).ConfirmButton.OnClick.Invoke();
        scene.Host.Step(2);
        Assert.Equal(1, granted);
        Assert.Contains("bought product ID : 1", scene.Messages(LogLevel.Info));

        button.OnClick.Invoke();
        scene.Host.Step(2);
        // Index 0 is the new card, because a confirmed card leaves the list. The grant count has
        // to stay at 1 after the cancel.
        QuickSDK.getInstance.OpenCards[0].CancelButton.OnClick.Invoke();
        scene.Host.Step(2);
        Assert.Equal(1, granted);
        Assert.Contains(scene.Messages(LogLevel.Error), m => m.StartsWith("cannot buy product 1: pay canceled: ", StringComparison.Ordinal));
    }

    [Fact]
    public void TheDiamondBagIsUsedUpByPurchasesOnlyAndItsButtonTurnsOffAtZero()
    {
        using var scene = new GameSceneFixture();
        scene.Host.Step(2);
        var player = scene.Resolve<PlayerData>();
        Assert.Equal(3, player.DiamondBagRemainedTimes);
        var (button, store, _, text) = MakeButton(scene, DiamondBag, bag: true);
        scene.Host.Step(1);
        Assert.Equal("3 left", text.Text);
        Assert.True(button.Interactable);

        // A cancelled bag costs nothing, a bought one takes one use.
        button.OnClick.Invoke();
        // The card is answered directly and no frame is stepped, so the count and the label must
        // be up to date as soon as Cancel or Confirm returns.
        QuickSDK.getInstance.OpenCards[0].Cancel();
        Assert.Equal(3, player.DiamondBagRemainedTimes);
        button.OnClick.Invoke();
        QuickSDK.getInstance.OpenCards[0].Confirm();
        Assert.Equal((2, "2 left"), (player.DiamondBagRemainedTimes, text.Text));

        // Two more purchases take the count from 2 to 1 to 0, and reaching 0 switches the button
        // off.
        for (int i = 0; i < 2; i++)
        {
            button.OnClick.Invoke();
            QuickSDK.getInstance.OpenCards[0].Confirm();
        }
        Assert.Equal((0, "0 left", false), (player.DiamondBagRemainedTimes, text.Text, button.Interactable));

        // A purchase still open when the last use went is granted but leaves the count at 0.
        player.DiamondBagRemainedTimes = 1;
        // The event is raised without the button or a card, as two late purchases would. The first
        // takes 1 to 0, and the second must stop at 0 and not go to -1.
        store._onBought.Invoke();
        store._onBought.Invoke();
        Assert.Equal(0, player.DiamondBagRemainedTimes);

        // A profile already at 0 starts with the button off.
        var (again, _, _, _) = MakeButton(scene, DiamondBag, bag: true);
        // Read without stepping a frame, so the button has to be off by the time MakeButton
        // returns.
        Assert.False(again.Interactable);
    }

    [Theory]
    [InlineData(-1, false, 0)]
    [InlineData(1, true, 1)]
    public void ThePaySourceChoiceCancelledReportsFalseWithoutAPaymentAndChosenGoesOnToTheChannel(int sourceButton, bool bought, int cards)
    {
        using var scene = new GameSceneFixture();
        scene.Host.Step(2);
        var payment = scene.Resolve<Payment.Factory>().Create();
        var answers = new List<bool>();

        payment.PopupPay(0, 1, answers.Add);
        scene.Host.Step(2);
        var popup = PopupManager.Current.Open.OfType<PaymentPopup>().Single();
        // A negative index picks the cancel button, which ends in false with no card opened. Index
        // 1 picks a pay source, which opens one card and answers true once that card is confirmed.
        var button = sourceButton < 0 ? popup._cancelButton! : popup._paySourceToButtons[sourceButton].Button;
        button.OnClick.Invoke();
        // Gives the popup time to close, so the next assertion sees it gone and not on its way
        // out.
        scene.Host.Step(30);
        Assert.Empty(PopupManager.Current.Open.OfType<PaymentPopup>());
        Assert.Equal(cards, QuickSDK.getInstance.OpenCards.Count);
        if (cards > 0) QuickSDK.getInstance.OpenCards[0].Confirm();
        // Comparing the whole list also catches a callback that is called twice or not at all.
        Assert.Equal([bought], answers);
    }

    [Fact]
    public void EachPaySourcePopupAnswersThroughItsOwnButtons()
    {
        using var scene = new GameSceneFixture();
        scene.Host.Step(2);
        var factory = scene.Resolve<PaymentPopupFactory>();
        var payment = scene.Resolve<Payment.Factory>().Create();
        var first = factory.Create();
        var second = factory.Create();
        var chosen = new List<string>();
        first.Show(0, 1, payment, s => chosen.Add("first " + s));
        second.Show(0, 1, payment, s => chosen.Add("second " + s));
        scene.Host.Step(2);

        // A copy of a popup already laid out takes the copied buttons, not the original's.
        var copy = GameObject.Instantiate(second.GameObject).GetComponent<PaymentPopup>()!;
        // The source was shown and stepped first, so its button list was already filled when it
        // was copied. If the copy kept using that list, its presses would answer for the second
        // popup.
        copy.Show(0, 1, payment, s => chosen.Add("copy " + s));
        scene.Host.Step(2);

        foreach (var popup in new[] { first, second, copy })
        {
            Assert.Equal(3, popup._paySourceToButtons.Count);
            // Checks ownership through the parent: each button in a popup's list must sit directly
            // under that same popup.
            Assert.All(popup._paySourceToButtons, pair => Assert.Same(popup.Transform, pair.Button.Transform.Parent));
        }
        Assert.NotSame(first._paySourceToButtons, second._paySourceToButtons);
        // The presses come in a different order from the calls to Show, and each answer carries
        // its popup's prefix, so a callback shared between popups would show up as a wrong prefix
        // or order. Cancelling answers with None.
        second._paySourceToButtons[1].Button.OnClick.Invoke();
        copy._paySourceToButtons[2].Button.OnClick.Invoke();
        first._cancelButton!.OnClick.Invoke();
        Assert.Equal(["second WeChat", "copy QQ", "first None"], chosen);
    }

    [Fact]
    public void TheStorePagesProductsGrantTheirGoodsOnlyAfterThePaymentCardIsConfirmed()
    {
        using var menu = new RunControlTests.MenuScene("{\"TutorialCompleted\":true,\"Diamond\":10,\"Coin\":20}");
        var page = GameObject.Find("Screens")!.GetComponent<Ferrowind.Game.Meta.Screens.RunScreens>()!.Menu!.Pages[Ferrowind.Game.Meta.Screens.Menu.MainMenuBuilder.StorePage]!;
        // Buttons are found by name, such as "Buy-3" for product 3. Single throws if a product has
        // no button or two of them.
        Button Buy(int product) => page.GameObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == "Buy-" + product);

        Buy(1).OnClick.Invoke();
        menu.Scene.Host.Step(2);
        Assert.Equal(10, menu.Player.Diamond);
        Assert.Single(QuickSDK.getInstance.OpenCards).ConfirmButton.OnClick.Invoke();
        menu.Scene.Host.Step(2);
        // Product 1 adds 330 diamonds to the 10 in the profile and leaves the coins alone.
        Assert.Equal((340, 20), (menu.Player.Diamond, menu.Player.Coin));

        Buy(3).OnClick.Invoke();
        menu.Scene.Host.Step(2);
        QuickSDK.getInstance.OpenCards.Single().CancelButton.OnClick.Invoke();
        menu.Scene.Host.Step(2);
        Assert.Equal((340, 20), (menu.Player.Diamond, menu.Player.Coin));
        Buy(3).OnClick.Invoke();
        menu.Scene.Host.Step(2);
        QuickSDK.getInstance.OpenCards.Single().ConfirmButton.OnClick.Invoke();
        menu.Scene.Host.Step(2);
        // The cancelled attempt changed nothing, so the confirmed one adds 5000 to the starting 20
        // coins, and the diamonds stay at 340.
        Assert.Equal((340, 5020), (menu.Player.Diamond, menu.Player.Coin));
    }
}
