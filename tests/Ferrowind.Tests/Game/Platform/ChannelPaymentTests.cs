/*
 * Drives purchases through the running headless game and checks what reaches the buyer's stream
 * and what shows on the channel's payment cards. Most tests build a scene, step the host twice,
 * call Buy, then answer through a card's buttons or by calling the observer's callbacks directly.
 * The order id ties these together: it is written on the card, and an answer counts only for the
 * purchase that carries it. Open cards live on a singleton SDK, while login state is read from the
 * scene's services. The role record and the dummy login and payment are tested without a scene.
 */
using Ferrowind.Engine.Popups;
using Ferrowind.Game.Platform;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Tests.Game.App;
using R3;

namespace Ferrowind.Tests.Game.Platform;

/// <summary>Buying through the channel in the headless game: login first, the confirmation card, one order's answer.</summary>
[Collection(EngineCollection.Name)]
public sealed class ChannelPaymentTests
{
    /// <summary>What one purchase's stream gave.</summary>
    private sealed class Outcome
    {
        /// <summary>
        /// Counts each emission instead of keeping a flag, so a purchase granted twice would show
        /// as 2.
        /// </summary>
        public int Values;
        public bool Completed;
        public Exception? Error;

        /// <summary>
        /// Subscribes inside the constructor, so an answer given synchronously is already recorded
        /// when the constructor returns. The completion callback runs for success and failure
        /// alike; Error stays null on success.
        /// </summary>
        public Outcome(Observable<Unit> purchase) =>
            purchase.Subscribe(_ => Values++, r =>
            {
                Completed = true;
                Error = r.Exception;
            });
    }

    /// <summary>
    /// One instance serves the whole process, so cards left open by one scene would be visible here
    /// to the next.
    /// </summary>
    private static QuickSDK Sdk => QuickSDK.getInstance;

    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    public void AnUnknownProductFailsAfterTheLoginAndNeverReachesTheChannelsPayment(int product)
    {
        using var scene = new GameSceneFixture();
        scene.Host.Step(2);
        var login = scene.Resolve<QuickSdkFacade>();
        // Five products make the valid indexes 0 to 4, so the rows -1 and 5 sit just outside
        // either end.
        Assert.Equal(5, scene.Resolve<StoreProductSetting>().Products!.Length);
        Assert.Null(login.User.CurrentValue);

        var outcome = new Outcome(scene.Resolve<IPayment>().Buy(PaySource.AliPay, product, 1));

        // No host step separates Buy from these checks: the login and the rejection must both have
        // happened within the subscription.
        Assert.True(login.IsLogin);
        Assert.IsType<InvalidProductIdException>(outcome.Error);
        Assert.Equal($"Invalid product #{product}", outcome.Error!.Message);
        Assert.Empty(Sdk.OpenCards);
        // The level fade of the run's start aside.
        Assert.DoesNotContain(PopupManager.Current.Open, static p => p is not Ferrowind.Game.Meta.LevelFadePopup);
    }

    [Fact]
    public void ABuyWhileLoggedOutLogsInFirstAndAConfirmedOrderGrantsOnceAsItsOwnGoods()
    {
        using var scene = new GameSceneFixture();
        scene.Host.Step(2);
        var observer = scene.Resolve<QuickSdkObserver>();
        // Counted from the observer's event, so the test can tell a fresh login from one that is
        // reused.
        int logins = 0;
        using var counting = observer.OnLoginSuccess.Subscribe(_ => logins++);
        var payment = scene.Resolve<IPayment>();

        var first = new Outcome(payment.Buy(PaySource.AliPay, 0, 1));
        Assert.Equal(1, logins);
        var card = Assert.Single(Sdk.OpenCards);
        // The goods id is the product index plus one: index 0 gives "1" here, and index 3 gives
        // "4" below.
        Assert.Equal(("1", "diamond_pack_small", 6d, 1), (card.Order.goodsID, card.Order.goodsName, card.Order.amount, card.Order.count));
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", card.Order.cpOrderID);
        // A second of game time with the card unanswered must grant nothing; only the confirmation
        // does.
        scene.Host.RunFor(1f);
        Assert.Equal(0, first.Values);

        card.ConfirmButton.OnClick.Invoke();
        scene.Host.Step(2);
        Assert.Equal((1, true, null), (first.Values, first.Completed, first.Error));

        // Logged in now: the next purchase goes straight to its card, and its goods id follows the product.
        var second = new Outcome(payment.Buy(PaySource.AliPay, 3, 2));
        // Still 1, since the second purchase reuses the login made by the first.
        Assert.Equal(1, logins);
        Assert.Equal("4", Assert.Single(Sdk.OpenCards).Order.goodsID);
        Sdk.OpenCards[0].Confirm();
        Assert.Equal(1, second.Values);
        // The purchase leaves an error-level line that begins with the product's name and goods
        // id, here coin_pack and 4 for index 3.
        Assert.Contains(scene.Messages(Ferrowind.Engine.Diagnostics.LogLevel.Error), m => m.StartsWith("quick pay: coin_pack/4/", StringComparison.Ordinal));
    }

    [Fact]
    public void AnAnswerForAnotherOrderCompletesNothingAndTheOrderTimesOutAfterThirtySeconds()
    {
        using var scene = new GameSceneFixture();
        scene.Host.Step(2);
        var payment = scene.Resolve<IPayment>();
        var waiting = new Outcome(payment.Buy(PaySource.AliPay, 1, 1));
        var other = new Outcome(payment.Buy(PaySource.AliPay, 2, 1));
        Assert.Equal(2, Sdk.OpenCards.Count);

        // The other order's confirmation, and a stray success naming an order nobody placed.
        Sdk.OpenCards[1].Confirm();
        // A fresh GUID matches neither pending order, so this success must be dropped even though
        // it is well formed.
        scene.Resolve<QuickSdkObserver>().onPaySuccess(new QuickPayResult { cpOrderId = Guid.NewGuid().ToString("D"), orderId = "x" });
        Assert.Equal((1, 0), (other.Values, waiting.Values));

        // The two runs bracket the limit: at 29 s the order is still pending, and at 30.5 s it has
        // failed.
        scene.Host.RunFor(29f);
        Assert.False(waiting.Completed);
        scene.Host.RunFor(1.5f);
        Assert.Equal(0, waiting.Values);
        Assert.IsType<QuickPayTimeoutException>(waiting.Error);
        Assert.Equal("pay timeout", waiting.Error!.Message);
    }

    [Fact]
    public void CancelFailsThatOrderAloneAndTheOtherCanStillBeConfirmed()
    {
        using var scene = new GameSceneFixture();
        scene.Host.Step(2);
        var payment = scene.Resolve<IPayment>();
        var cancelled = new Outcome(payment.Buy(PaySource.AliPay, 1, 1));
        var kept = new Outcome(payment.Buy(PaySource.AliPay, 2, 1));
        var card = Sdk.OpenCards[0];
        // Read before the cancel, because the card leaves OpenCards once it is answered.
        string id = card.Order.cpOrderID!;

        card.CancelButton.OnClick.Invoke();
        var error = Assert.IsType<QuickPayCanceledException>(cancelled.Error);
        // The exception carries the channel's result, whose order id must be that of the card just
        // cancelled.
        Assert.Equal(id, error.PayResult.cpOrderId);
        Assert.StartsWith("pay canceled: " + id + " local-", error.Message, StringComparison.Ordinal);
        Assert.Equal(0, cancelled.Values);
        Assert.False(kept.Completed);

        // Assert.Single also proves that the cancelled card has gone, so the one confirmed here
        // belongs to the kept order.
        Assert.Single(Sdk.OpenCards).Confirm();
        Assert.Equal((1, null), (kept.Values, kept.Error));

        // A card closed by the back key is a cancel too, and a failure reported for an order fails only it.
        var backed = new Outcome(payment.Buy(PaySource.AliPay, 0, 1));
        scene.Host.Step(2);
        Sdk.OpenCards[0].Hide();
        // Hiding the card does not report the cancel within the call as the button does, so the
        // host gets thirty steps before the error is checked.
        scene.Host.Step(30);
        Assert.IsType<QuickPayCanceledException>(backed.Error);
        var failing = new Outcome(payment.Buy(PaySource.AliPay, 0, 1));
        var bystander = new Outcome(payment.Buy(PaySource.AliPay, 1, 1));
        // Cards are listed in the order they were opened, so index 0 belongs to the failing
        // purchase. A failure reported this way leaves its card in the list, which lets the next
        // line read the same id again.
        scene.Resolve<QuickSdkObserver>().onPayFailed(new QuickPayResult { cpOrderId = Sdk.OpenCards[0].Order.cpOrderID!, orderId = "o", extraParam = "e" });
        Assert.Equal("pay failed: " + Sdk.OpenCards[0].Order.cpOrderID + " o e", Assert.IsType<QuickPayFailedException>(failing.Error).Message);
        Assert.False(bystander.Completed);
    }

    [Theory]
    [InlineData(0, "男", "0")]
    [InlineData(86, "女", "86")]
    public void TheRoleRecordFollowsTheSelectedSkin(int skin, string gender, string roleId)
    {
        var start = new DateTime(2024, 3, 1, 12, 0, 5, 700, DateTimeKind.Local);
        var player = new PlayerData(start) { Skin = skin, Coin = 1234 };
        // BuildRole needs only the player here, so the two null dependencies must stay untouched
        // while the record is built.
        var payment = new QuickPayment(null!, new StoreProductSetting(), player, null!);

        var role = payment.BuildRole();

        Assert.Equal((gender, roleId, roleId, "1234"), (role.gameRoleGender, role.gameRoleID, role.professionId, role.gameRoleBalance));
        // The stamp takes the local clock reading as if it were UTC, without shifting by the zone,
        // and drops the 700 ms: 12:00:05.700 counts as 12:00:05. The result therefore does not
        // depend on the machine's time zone.
        Assert.Equal(new DateTimeOffset(2024, 3, 1, 12, 0, 5, TimeSpan.Zero).ToUnixTimeSeconds().ToString(System.Globalization.CultureInfo.InvariantCulture), role.roleCreateTime);
        Assert.Equal(("default", "1", "none", "none"), (role.serverName, role.serverID, role.partyName, role.friendlist));
    }

    [Fact]
    public void LogoutLeavesAnInvalidUserAndTheStandInsAnswerAtOnce()
    {
        using var scene = new GameSceneFixture();
        scene.Host.Step(2);
        var login = scene.Resolve<IUserLoginService>();
        UserInfoData? seen = null;
        login.Login().Take(1).Subscribe(u => seen = u);
        Assert.True(seen!.Value.IsValid);
        // Printing a user must not reveal the login token, since such text can end up in a log.
        Assert.DoesNotContain(seen.Value.Token, seen.Value.ToString(), StringComparison.Ordinal);
        login.Logout().Take(1).Subscribe();
        // After a logout the current user is the Invalid value, not null; null means that nobody
        // has logged in yet.
        Assert.Equal(UserInfoData.Invalid, login.User.CurrentValue);

        var dummy = new DummyLogin();
        Assert.Null(dummy.User.CurrentValue);
        dummy.Login().Subscribe(u => seen = u);
        Assert.Equal(("_id_", "_name_", true), (seen!.Value.Id, seen.Value.Name, dummy.User.CurrentValue!.Value.IsValid));
        dummy.Logout().Subscribe();
        Assert.False(dummy.User.CurrentValue!.Value.IsValid);
        int granted = 0;
        // The dummy payment checks no product range: index 99 is granted at once.
        new DummyPayment().Buy(PaySource.None, 99, 1).Subscribe(_ => granted++);
        Assert.Equal(1, granted);
    }
}
