/*
 * Drives the platform's payment card, rewarded video and exit popup over the main menu, checking
 * both the callbacks they raise and the colours they draw. MenuWindow starts the game on the menu
 * road and supplies plain buttons, to which the test attaches the store and video components. Each
 * component is given its dependencies before it is clicked, and its card is finished before the
 * next one opens, so the pictures do not overlap.
 */
using System.Numerics;
using Ferrowind.Desktop.Hosting;
using Ferrowind.Engine.Interface;
using Ferrowind.Game.App;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Meta;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Platform;
using Ferrowind.Tests.Game.App;
using EngineColor = Ferrowind.Engine.Rendering.Color;

namespace Ferrowind.Tests.Desktop;

/// <summary>
/// The platform's cards in a hidden window over the main menu: a store purchase confirmed on the channel's card, a
/// rewarded video watched to its end, and the exit popup, each photographed into <c>window-shots/platform/</c>.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class PlatformWindowTests
{
    /// <summary>
    /// The window has the size of the popup canvas, so one canvas unit is one pixel; At relies on
    /// this.
    /// </summary>
    private const int Width = 1280;
    private const int Height = 720;

    private sealed class MenuWindow : IDisposable
    {
        public MenuWindow()
        {
            Backend = new RaylibBackend(new DesktopOptions { Width = Width, Height = Height, Hidden = true, TargetFrameRate = 0 });
            // The profile is seeded before the game starts, with the tutorial done so that the
            // menu is not held up by it.
            Scene = new GameSceneFixture(prefs => prefs.SetString("player", "{\"TutorialCompleted\":true}"),
                launch: new GameLaunch(Seed: 5, Road: RunRoad.Menu), backend: Backend);
            Scene.Host.Step(3);
        }

        public RaylibBackend Backend { get; }

        public GameSceneFixture Scene { get; }

        public Button Button(string name)
        {
            // Each button gets a canvas of its own at the same bottom centre place. Two of them
            // may overlap, because Click addresses the component directly and not a point on the
            // screen.
            var canvas = InterfaceFactory.CreateScreenCanvas(name, new Vector2(Width, Height));
            var button = InterfaceFactory.CreateButton(canvas.Transform, name, name);
            button.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(220f, 60f));
            return button;
        }

        public WindowPicture Screenshot(string name) => WindowPicture.Take(Backend, Scene.Host, "platform", name);

        public void Dispose() => Scene.Dispose();
    }

    /// <summary>
    /// Goes through the button's pointer handling, unlike invoking OnClick, so the button's own
    /// checks apply.
    /// </summary>
    private static void Click(Button button) => button.OnPointerClick(new Ferrowind.Engine.Input.PointerEventData { Button = 0 });

    // A point of a popup laid out on the 1280 x 720 popup canvas, in the picture's pixels (rows from the top).
    private static (int X, int Y) At(float x, float y) => ((int)(Width / 2f + x), (int)(Height / 2f - y));

    [SkippableFact]
    public void AStorePurchaseIsConfirmedOnTheChannelsCardAndAVideoIsWatchedToItsEnd()
    {
        DisplayRequired.SkipUnlessAvailable("no window can open");
        using var window = new MenuWindow();
        var scene = window.Scene;

        var store = window.Button("Buy").GameObject.AddComponent<IAPButton>();
        store._productId = 0;
        // The component is added by hand, so the container has to fill in its dependencies before
        // the click.
        scene.Container.InjectGameObject(store.GameObject);
        int granted = 0;
        store._onBought.AddListener(() => granted++);
        Click(store.GetComponent<Button>()!);
        scene.Host.Step(20);
        var card = Assert.Single(QuickSDK.getInstance.OpenCards);
        var paying = window.Screenshot("payment-card.png");
        // The card's panel in the middle, "Confirm" green at its lower left, "Cancel" red at its lower right.
        Assert.True(paying.CountNear(At(0f, 40f), 12, [ChannelPaymentCard.CardColor], 0.1f) > 100, "the card's panel shows in the middle");
        // At turns (-110, -96) into pixel (640 - 110, 360 + 96) = (530, 456), left of the centre
        // and below it.
        Assert.True(paying.CountNear(At(-110f, -96f), 12, [ChannelPaymentCard.ConfirmColor], 0.12f) > 100, "Confirm shows green");
        Assert.True(paying.CountNear(At(110f, -96f), 12, [ChannelPaymentCard.CancelColor], 0.12f) > 100, "Cancel shows red");
        Click(card.ConfirmButton);
        scene.Host.Step(20);
        // A counter rather than a flag, so a purchase granted twice would fail too.
        Assert.Equal(1, granted);
        Assert.Empty(QuickSDK.getInstance.OpenCards);

        var video = window.Button("Watch").GameObject.AddComponent<RewardedVideoButton>();
        int finished = 0;
        video.OnAdsFinished.AddListener(() => finished++);
        scene.Container.Inject(video, scene.Resolve<Ferrowind.Game.Framework.Logging.ILogger>(), scene.Resolve<IRewardedVideoAds>(), new SystemRandom(3));
        // The video has to load first; a click before that would have nothing to play.
        scene.Host.RunUntil(() => video.IsReady, maxFrames: 200);
        Click(video.GetComponent<Button>()!);
        scene.Host.RunFor(2f);
        var shown = GameActivity.instance.OpenCard!;
        var watching = window.Screenshot("video-card.png");
        Assert.True(watching.CountNear(At(-200f, 60f), 12, [RewardedVideoCard.ScreenColor], 0.06f) > 50, "the video's screen shows in the middle");
        // The spot wanders over the screen while the video plays, and shows where it is.
        var spot = shown.Transform.Find("Screen/Spot")!.GameObject.GetComponent<RectTransform>()!.AnchoredPosition;
        // The spot's position is relative to the Screen object, so 10 is added to reach the card's
        // coordinates: a spot at (30, -20) is looked for at At(30, -10), pixel (670, 370). It was
        // read with no frame stepped since the picture, so the two agree.
        Assert.True(watching.CountNear(At(spot.X, 10f + spot.Y), 10, [RewardedVideoCard.SpotColor], 0.12f) > 100, "the spot shows on the screen");
        scene.Host.Step(10);
        Assert.NotEqual(spot, shown.Transform.Find("Screen/Spot")!.GameObject.GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.InRange(shown.SecondsLeft, 1f, 4f);
        // About two seconds have already played, so running the whole length again surely passes
        // the end; the card must then close by itself and report once.
        scene.Host.RunFor(GameActivity.instance.VideoLength);
        Assert.Equal(1, finished);
        Assert.Null(GameActivity.instance.OpenCard);

        // The exit popup comes last, when no other card is left open to cover its buttons.
        scene.Resolve<ExitPopupFactory>().Create().Show();
        scene.Host.Step(20);
        var leaving = window.Screenshot("exit-popup.png");
        Assert.True(leaving.CountNear(At(-105f, -54f), 12, [ExitPopup.ExitColor], 0.12f) > 100, "Exit shows red");
        Assert.True(leaving.CountNear(At(105f, -54f), 12, [ExitPopup.StayColor], 0.12f) > 100, "Stay shows blue");
    }
}
