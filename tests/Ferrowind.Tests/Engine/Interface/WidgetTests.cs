/*
 * Drives toggles, a slider, a scroll view, an input field, a drop-down and copied buttons by
 * pointer and keys, and checks their values, events and layout. A test builds its widgets with
 * InterfaceFactory, gives them screen positions and runs Host.Step before the first press. Input
 * then goes through Press, Release and Click, or straight to Device, where a Host.Step has to
 * follow before the result is read. Listeners collect events in a list, so their order and number
 * are checked too.
 */
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using R3;

namespace Ferrowind.Tests.Engine.Interface;

/// <summary>
/// Classes in one xunit collection do not run in parallel, which matters because engine state such
/// as the current loop is reached through statics.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class WidgetTests : InterfaceFixture
{
    [Fact]
    public void AToggleGroupKeepsOneOn()
    {
        var group = InterfaceFactory.CreateRect(Canvas.Transform, "Group").GameObject.AddComponent<ToggleGroup>();
        Toggle a = InterfaceFactory.CreateToggle(Canvas.Transform, "A", "A", group);
        Toggle b = InterfaceFactory.CreateToggle(Canvas.Transform, "B", "B", group);
        Place(a, new Vector2(200f, 400f), new Vector2(200f, 40f));
        Place(b, new Vector2(200f, 300f), new Vector2(200f, 40f));
        var changes = new List<(string, bool)>();
        a.OnValueChanged.AddListener(v => changes.Add(("a", v)));
        // Subscribing delivers no current value: the list expected below does not begin with ("b",
        // false).
        b.OnValueChangedAsObservable().Subscribe(v => changes.Add(("b", v)));
        Host.Step();

        Press(new Vector2(200f, 400f));
        Release();
        Assert.True(a.IsOn);
        Press(new Vector2(200f, 300f));
        Release();
        Assert.True(b.IsOn);
        Assert.False(a.IsOn);
        // Clicking the one that is on does not switch the group off.
        Press(new Vector2(200f, 300f));
        Release();
        Assert.True(b.IsOn);
        // Pressing B turns A off before B reports itself on, and the repeated click on B adds no
        // event.
        Assert.Equal([("a", true), ("a", false), ("b", true)], changes);
        Assert.False(a.Graphic!.Enabled);
        Assert.True(b.Graphic!.Enabled);

        // With switching off allowed, the group accepts having no toggle on.
        group.AllowSwitchOff = true;
        b.IsOn = false;
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void ASliderFollowsADragAndStepsWithKeys()
    {
        Slider slider = InterfaceFactory.CreateSlider(Canvas.Transform, "Volume", 0f);
        Place(slider, new Vector2(640f, 360f), new Vector2(400f, 30f));
        float last = -1f;
        slider.OnValueChanged.AddListener(v => last = v);
        Host.Step();

        // The fill area is inset by 4 on each side: x from 444 to 836.
        Press(new Vector2(640f, 360f));
        // (640 - 444) / 392 = 0.5.
        Assert.Equal(0.5f, slider.Value, 2);
        // The target is x = 836 - 98 = 738, and (738 - 444) / 392 = 0.75.
        Device.MoveMouse(new Vector2(836f - 392f * 0.25f, 360f));
        Host.Step();
        Release();
        Assert.Equal(0.75f, slider.Value, 2);
        Assert.Equal(0.75f, last, 2);
        Host.Step();
        Assert.Equal(0.75f, slider.FillRect!.AnchorMax.X, 2);

        slider.Select();
        // One arrow press moves the value by 0.1, from 0.75 to 0.65. The release gets its own
        // frame so the key is up before the next part.
        Device.Press(KeyCode.LeftArrow);
        Host.Step();
        Device.Release(KeyCode.LeftArrow);
        Host.Step();
        Assert.Equal(0.65f, slider.Value, 2);

        slider.Interactable = false;
        // On a live slider this press would give (500 - 444) / 392, about 0.14; the value must
        // stay at 0.65.
        Press(new Vector2(500f, 360f));
        Release();
        Assert.Equal(0.65f, slider.Value, 2);
    }

    [Fact]
    public void AScrollViewDragsClipsAndGlidesOn()
    {
        ScrollRect scroll = InterfaceFactory.CreateScrollView(Canvas.Transform, "List", out RectTransform content);
        Place(scroll, new Vector2(640f, 360f), new Vector2(300f, 300f));
        var rows = new List<Button>();
        // Twenty rows of 50 need at least 1000 units in a view 300 high, so there is plenty to
        // scroll.
        for (int i = 0; i < 20; i++)
        {
            Button row = InterfaceFactory.CreateButton(content.Transform, "Row " + i, "Row " + i);
            row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 50f;
            rows.Add(row);
        }
        int clicks = 0;
        rows[0].OnClick.AddListener(() => clicks++);
        Host.Step();
        Host.Step();
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 2);
        // Rows past the viewport are clipped out: not drawn, not hit.
        Assert.False(rows[19].WasDrawn());

        // A drag upwards over a button scrolls the list and does not click the button.
        Press(new Vector2(640f, 480f));
        for (int i = 1; i <= 10; i++)
        {
            // Ten moves of 20 carry the pointer 200 up; the check below asks for more than 150 of
            // content travel, not an exact match.
            Device.MoveMouse(new Vector2(640f, 480f + i * 20f));
            Host.Step();
        }
        float afterDrag = content.AnchoredPosition.Y;
        Assert.True(afterDrag > 150f, $"content at {afterDrag}");
        Release();
        Assert.Equal(0, clicks);
        Assert.True(scroll.Velocity.Y > 0f);
        // Nothing is pressed now, so further travel comes from the velocity left by the drag.
        // After 300 more frames that velocity must be exactly zero, not merely small.
        Host.Step(10);
        Assert.True(content.AnchoredPosition.Y > afterDrag);
        Host.Step(300);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.True(scroll.VerticalNormalizedPosition is >= 0f and < 1f);
        Assert.True(scroll.VerticalScrollbar!.Value < 1f);

        // Dragged past the end, elastic content springs back inside.
        scroll.VerticalNormalizedPosition = 0f;
        Host.Step();
        float bottom = content.AnchoredPosition.Y;
        // Sets the content 120 beyond its resting place at the end; two seconds' worth of frames
        // at 60 per second must bring it back to within rounding of a whole unit.
        content.AnchoredPosition = new Vector2(0f, bottom + 120f);
        Host.Step(120);
        Assert.Equal(bottom, content.AnchoredPosition.Y, 0);
    }

    [Fact]
    public void AnInputFieldTakesTypingUpToItsLimitAndClears()
    {
        InputField field = InterfaceFactory.CreateInputField(Canvas.Transform, "Name", "Your name");
        Place(field, new Vector2(640f, 360f), new Vector2(300f, 40f));
        field.CharacterLimit = 5;
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        Host.Step();
        Assert.True(field.Placeholder!.Enabled);

        Press(new Vector2(640f, 360f));
        Release();
        Assert.True(field.IsFocused);
        // The whole string arrives in one frame and is cut to five characters, "Hero1". It raises
        // one change event, not one per character.
        Device.Type("Hero123");
        Host.Step();
        Assert.Equal("Hero1", field.Text);
        Device.Press(KeyCode.Backspace);
        Host.Step();
        Device.Release(KeyCode.Backspace);
        Host.Step();
        Assert.Equal("Hero", field.Text);
        string? ended = null;
        field.OnEndEdit.AddListener(t => ended = t);
        // Return ends the edit and drops the focus but adds no change event, as the list checked
        // after Clear shows.
        Device.Press(KeyCode.Return);
        Host.Step();
        Assert.Equal("Hero", ended);
        Assert.False(field.IsFocused);
        Assert.Equal("Hero", field.TextComponent!.Text);

        field.Clear();
        Assert.Equal(["Hero1", "Hero", ""], changes);
        Assert.True(field.Placeholder.Enabled);
    }

    [Fact]
    public void ADropDownOpensItsOptionsAndTellsTheChoice()
    {
        Dropdown dropdown = InterfaceFactory.CreateDropdown(Canvas.Transform, "Language", ["English", "中文", "한국어"]);
        Place(dropdown, new Vector2(640f, 500f), new Vector2(260f, 40f));
        var chosen = new List<int>();
        dropdown.OnValueChangedAsObservable().Subscribe(chosen.Add);
        Host.Step();
        Assert.Equal("English", dropdown.CaptionText!.Text);

        Press(new Vector2(640f, 500f));
        Release();
        Assert.True(dropdown.IsExpanded);
        Host.Step();
        // The options come with the opening, so a frame is run before their rectangles are read.
        // The drop-down is 40 high around y = 500, which puts its lower edge at 480.
        Rect second = dropdown.ItemButtons[1].RectTransform.ScreenRect;
        Assert.True(second.YMax <= 480f + 0.5f, "the list opens below the drop-down");
        Press(second.Center);
        Release();
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(1, dropdown.Value);
        Assert.Equal("中文", dropdown.CaptionText.Text);
        // Only the index picked is reported; neither the subscription nor the opening sends the
        // starting 0.
        Assert.Equal([1], chosen);

        // Clicking outside the open list closes it without a choice.
        Press(new Vector2(640f, 500f));
        Release();
        Press(new Vector2(100f, 100f));
        Release();
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([1], chosen);
    }
}

[Collection(EngineCollection.Name)]
public sealed class TemplateCopyTests : InterfaceFixture
{
    [Fact]
    public void CopiesOfAWidgetTemplateLayOutDrawAndClickOnTheirOwn()
    {
        // A live button, already laid out and drawn, serves as the template.
        Button template = InterfaceFactory.CreateButton(Canvas.Transform, "Cell", "Sword");
        Host.Step();
        var grid = InterfaceFactory.CreateRect(Canvas.Transform, "Grid");
        grid.Place(Vector2.Zero, new Vector2(100f, 100f), new Vector2(600f, 100f), Vector2.Zero);
        // Three copies share the 600 width evenly, hence the 200 expected for each.
        grid.GameObject.AddComponent<HorizontalLayoutGroup>().ChildForceExpandWidth = true;
        var clicked = new List<int>();
        var copies = new List<Button>();
        for (int i = 0; i < 3; i++)
        {
            Button copy = GameObject.Instantiate(template, grid.Transform);
            copy.GameObject.SetActive(true);
            // The lambda needs its own variable: a for loop has one i for all its closures, and
            // each would add 3 once the loop is over.
            int index = i;
            copy.OnClick.AddListener(() => clicked.Add(index));
            if (i > 0) copy.GetComponentInChildren<Label>()!.Text = "Item " + i;
            copies.Add(copy);
        }
        template.GameObject.SetActive(false);
        Host.Step();

        // Listeners added to the copies must not reach the template's event.
        Assert.Equal(0, template.OnClick.ListenerCount);
        Assert.Equal(200f, copies[1].RectTransform.Size.X, 1);
        Assert.Equal("Item 2", copies[2].GetComponentInChildren<Label>()!.PlainText.ToString());
        // The first copy keeps the template's text, laid out afresh for itself.
        Assert.True(copies[0].GetComponentInChildren<Label>()!.Layout.RunCount > 0);
        Assert.True(copies[2].GetComponentInChildren<Label>()!.Layout.RunCount > 0);
        // The reference inside the copy has to point at the copy's own image; one still aimed at
        // the template would tint and test the wrong graphic.
        Assert.Same(copies[1].GetComponent<Image>(), copies[1].TargetGraphic);
        Click(copies[1].RectTransform.ScreenRect.Center);
        Assert.Equal([1], clicked);
    }
}

/// <summary>
/// A button without a target graphic fails here with a null reference instead of counting as not
/// drawn.
/// </summary>
internal static class GraphicTestExtensions
{
    /// <summary>Whether a button's own image was drawn in the last layout pass.</summary>
    public static bool WasDrawn(this Button button) => button.TargetGraphic!.WasDrawn;
}
