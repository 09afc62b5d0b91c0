/*
 * Checks the page switcher and the small widgets used on pages: focus, confirm box, gamepad tips,
 * icon amounts, collider button, tip panel and list scrolling. Each test builds its widgets on a
 * shared canvas, sets their fields directly and then calls them. Work done when a component
 * starts, such as listening for messages or finding the parent page, needs a host step first, and
 * posted messages need a FrameUpdate. The focus test reads its result from the shared event
 * system.
 */
using System.Numerics;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Ui.Frontend;
using Ferrowind.Tests.Game.Framework;

namespace Ferrowind.Tests.Game.Ui;

[Collection(EngineCollection.Name)]
public sealed class PagesAndWidgetsTests : IDisposable
{
    /// <summary>
    /// Initializers run from top to bottom, so the fixture with its host is up before the canvas
    /// and the event system are created.
    /// </summary>
    private readonly WorldFixture _fixture = new();
    private readonly Canvas _canvas = InterfaceFactory.CreateScreenCanvas("c", new Vector2(1280, 720));
    private readonly EventSystem _events = InterfaceFactory.CreateEventSystem();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Empty page kinds. SpecialLobby derives from Lobby to show that pages are matched by exact
    /// type and not by inheritance.
    /// </summary>
    private class Lobby : PageView { }
    private sealed class Loading : PageView { }
    private sealed class SpecialLobby : Lobby { }

    /// <summary>
    /// Places the page below the switcher without registering it; pages.Reset() then collects such
    /// children into Views.
    /// </summary>
    private T Page<T>(UIPages pages, string name) where T : PageView, new()
    {
        var rect = InterfaceFactory.CreateRect(pages.Transform, name);
        return rect.GameObject.AddComponent<T>();
    }

    [Fact]
    public void PagesSwitchByExactKindAndOnlyTheFirstEnterLobbySwitches()
    {
        var pages = InterfaceFactory.CreateRect(_canvas.Transform, "pages").GameObject.AddComponent<UIPages>();
        var lobbyA = Page<Lobby>(pages, "a");
        var lobbyB = Page<Lobby>(pages, "b");
        var loading = Page<Loading>(pages, "loading");
        var special = Page<SpecialLobby>(pages, "special");
        pages.Reset();
        Assert.Equal(4, pages.Views.Count);

        // Switching shows all pages of the kind, here both lobbies, whereas FindView and ForceShow
        // settle on the first one.
        pages.SwitchPage<Lobby>();
        Assert.True(lobbyA.GameObject.ActiveSelf && lobbyB.GameObject.ActiveSelf);
        Assert.False(loading.GameObject.ActiveSelf);
        Assert.False(special.GameObject.ActiveSelf); // a derived kind is not the kind
        Assert.Same(lobbyA, pages.FindView(typeof(Lobby)));

        pages.SwitchPage(typeof(CommonConfirmBoxUI)); // no page of that kind: all hidden
        Assert.All(pages.Views, v => Assert.False(v.GameObject.ActiveSelf));
        pages.ForceShow<Lobby>();
        Assert.True(lobbyA.GameObject.ActiveSelf);
        Assert.False(lobbyB.GameObject.ActiveSelf);

        // Must be set before the step, in which the switcher starts and begins to listen.
        pages._initialView = loading;
        _fixture.Host.Step(); // the switcher starts and listens
        // The first message brings up the initial view. The second, posted after a switch to the
        // lobby, must leave the pages alone, so loading stays hidden.
        MessageCenter.Instance.PostMessage(LogicMessageType.EnterLobby);
        MessageCenter.Instance.FrameUpdate();
        Assert.True(loading.GameObject.ActiveSelf);
        pages.SwitchPage<Lobby>();
        MessageCenter.Instance.PostMessage(LogicMessageType.EnterLobby);
        MessageCenter.Instance.FrameUpdate();
        Assert.False(loading.GameObject.ActiveSelf);
    }

    [Fact]
    public void ShowingFocusesTheFirstControlAndASubPageHandsTheFocusBack()
    {
        var pages = InterfaceFactory.CreateRect(_canvas.Transform, "pages").GameObject.AddComponent<UIPages>();
        var page = Page<Lobby>(pages, "lobby");
        var play = InterfaceFactory.CreateButton(page.Transform, "play", "Play");
        page._firstSelectUI = play.GameObject;
        page.Show();
        Assert.Same(play.GameObject, _events.CurrentSelectedGameObject);

        var box = CommonConfirmBoxUI.Build(page.Transform);
        box._isAutoSet = true;
        _fixture.Host.Step();
        var confirmed = 0;
        box.Show(() => confirmed++);
        // Showing twice must not run the confirm callback twice: one click below raises the count
        // to 1, not 2. The cancel listeners do pile up, so closing has to tolerate a page that is
        // already hidden.
        box.Show(() => confirmed++); // two close listeners on cancel now
        _fixture.Host.Step(); // the box starts and finds its page
        Assert.Same(box._confirmButton!.GameObject, _events.CurrentSelectedGameObject);
        box._confirmButton.OnClick.Invoke();
        Assert.Equal(1, confirmed); // confirm does not close
        Assert.True(box.GameObject.ActiveSelf);
        box._cancelButton!.OnClick.Invoke(); // closes once; the second close finds it hidden
        Assert.False(box.GameObject.ActiveSelf);
        // Closing the box gives the focus back to the button that the page had selected when it
        // was shown.
        Assert.Same(play.GameObject, _events.CurrentSelectedGameObject);

        // A page without a first control clears the selection, so focus cannot remain on a control
        // of another page.
        var empty = Page<Loading>(pages, "empty");
        empty.Show();
        Assert.Null(_events.CurrentSelectedGameObject);
    }

    [Fact]
    public void TheGamepadLookSwitchesTipsAndTheCursor()
    {
        var pages = InterfaceFactory.CreateRect(_canvas.Transform, "pages").GameObject.AddComponent<UIPages>();
        var tip = new GameObject("tip");
        pages._joystickTips.Add(tip);
        // With this flag off, turning the gamepad look on changes neither the tips nor the cursor.
        pages._isJoystickTipShow = false;
        pages.SetJoystickUI(true);
        Assert.False(tip.ActiveSelf);
        Assert.True(Cursor.Visible);
        pages._isJoystickTipShow = true;
        pages.SetJoystickUI(true);
        Assert.True(tip.ActiveSelf);
        Assert.False(Cursor.Visible);
        // Cursor visibility is global, so ending with the look switched off also leaves the cursor
        // visible for later tests.
        pages.SetJoystickUI(false);
        Assert.False(tip.ActiveSelf);
        Assert.True(Cursor.Visible);
    }

    [Fact]
    public void IconAmountsAndTheMaximumText()
    {
        var icon = InterfaceFactory.CreateRect(_canvas.Transform, "icon").GameObject.AddComponent<CommonIconUI>();
        icon._icon = InterfaceFactory.CreateImage(icon.Transform, "i", Ferrowind.Engine.Rendering.Color.White);
        icon._amountText = InterfaceFactory.CreateLabel(icon.Transform, "a", "");
        icon._maxText = InterfaceFactory.CreateLabel(icon.Transform, "m", "MAX");
        icon._amountPrefix = "x";
        icon.SetAmount(3);
        Assert.Equal("x3", icon._amountText.Text);
        // SetAmount ignores zero: both the text and Amount keep the earlier 3. SetItemAmount
        // treats zero as a real amount, writes x0 and turns the icon gray.
        icon.SetAmount(0);
        Assert.Equal("x3", icon._amountText.Text);
        Assert.Equal(3, icon.Amount);

        icon.SetItemAmount(2); // MaxCount 0: the maximum text shows
        Assert.True(icon._maxText.GameObject.ActiveSelf);
        Assert.False(icon._amountText.GameObject.ActiveSelf);
        // With a limit of 5 an amount of 2 is below the maximum, so the number replaces the
        // maximum text.
        icon.MaxCount = 5;
        icon.SetItemAmount(2);
        Assert.False(icon._maxText.GameObject.ActiveSelf);
        Assert.True(icon._amountText.GameObject.ActiveSelf);
        icon.SetItemAmount(0);
        Assert.True(icon.IsGray);
        Assert.Equal("x0", icon._amountText.Text);
    }

    [Fact]
    public void AColliderButtonCentresItsColliderAndTipsKeepAZeroHighlight()
    {
        var rect = InterfaceFactory.CreateRect(_canvas.Transform, "button");
        // With the pivot in the corner the rectangle's middle lies half its size away: 100 by 40
        // gives an offset of 50 and 20. The size is set before the component is added because the
        // collider is checked straight after, with no step between.
        rect.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(100f, 40f), pivot: Vector2.Zero);
        var button = rect.GameObject.AddComponent<Collider2dButton>();
        Assert.Equal(new Vector2(100f, 40f), button._collider!.Size);
        Assert.Equal(new Vector2(50f, 20f), button._collider.Offset);

        var tip = _canvas.GameObject.AddComponent<CommonTipPanel>();
        tip._highlightTransform = InterfaceFactory.CreateRect(_canvas.Transform, "h");
        tip._highlightTransform.SizeDelta = new Vector2(10f, 10f);
        // A zero size means keep the present one, so the 10 by 10 highlight is unchanged.
        tip.SetHighlightSize(Vector2.Zero);
        Assert.Equal(new Vector2(10f, 10f), tip._highlightTransform.SizeDelta);
    }

    [Fact]
    public void SelectingAnEntryScrollsTheList()
    {
        var view = InterfaceFactory.CreateScrollView(_canvas.Transform, "list", out var content);
        var auto = view.GameObject.AddComponent<AutoScrollOnselect>();
        for (var i = 0; i < 10; i++)         {
            var entry = InterfaceFactory.CreateRect(content.Transform, $"e{i}");
            // Ten entries of 200 make the content far taller than the 300 high view, so there is
            // something to scroll.
            entry.GameObject.AddComponent<LayoutElement>().PreferredHeight = 200f;
            entry.GameObject.AddComponent<ScrollSelectScript>();
        }
        view.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 300f));
        _fixture.Host.Step(2);
        Assert.Equal(10, auto._allElements.Count);
        auto.ElementSelection(5);
        // The position runs from 1 at the top to 0 at the bottom. The expected values fit 1 -
        // (index + 1) / count: entry 5 of 10 gives 1 - 6/10 = 0.4, and entry 9 gives 0.
        Assert.Equal(0.4f, view.VerticalNormalizedPosition, 3);
        auto.ElementSelection(9);
        Assert.Equal(0f, view.VerticalNormalizedPosition);
    }
}
