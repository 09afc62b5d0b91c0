using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Rendering;
using R3;

namespace Ferrowind.Tests.Engine.Interface;

[Collection(EngineCollection.Name)]
public sealed class WidgetTests : IDisposable
{
    private readonly VirtualInputBackend _backend = new();
    private readonly HeadlessHost _host;
    private readonly Canvas _canvas;
    private readonly EventSystem _system;

    public WidgetTests()
    {
        _host = new HeadlessHost(backend: _backend);
        Screen.SetSize(1280, 720);
        _system = InterfaceFactory.CreateEventSystem();
        _canvas = InterfaceFactory.CreateScreenCanvas("Canvas", new Vector2(1280f, 720f));
    }

    public void Dispose()
    {
        _host.Dispose();
        Screen.Reset();
    }

    private VirtualInputDevice Device => _backend.Device;

    private void Press(Vector2 at)
    {
        Device.MoveMouse(at);
        _host.Step();
        Device.Press(KeyCode.Mouse0);
        _host.Step();
    }

    private void Release()
    {
        Device.Release(KeyCode.Mouse0);
        _host.Step();
    }

    private static void Place(InterfaceBehaviour widget, Vector2 centre, Vector2 size) =>
        widget.RectTransform.Place(Vector2.Zero, centre, size, new Vector2(0.5f, 0.5f));

    [Fact]
    public void AToggleGroupKeepsOneOn()
    {
        var group = InterfaceFactory.CreateRect(_canvas.Transform, "Group").GameObject.AddComponent<ToggleGroup>();
        Toggle a = InterfaceFactory.CreateToggle(_canvas.Transform, "A", "A", group);
        Toggle b = InterfaceFactory.CreateToggle(_canvas.Transform, "B", "B", group);
        Place(a, new Vector2(200f, 400f), new Vector2(200f, 40f));
        Place(b, new Vector2(200f, 300f), new Vector2(200f, 40f));
        var changes = new List<(string, bool)>();
        a.OnValueChanged.AddListener(v => changes.Add(("a", v)));
        b.OnValueChangedAsObservable().Subscribe(v => changes.Add(("b", v)));
        _host.Step();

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
        Assert.Equal([("a", true), ("a", false), ("b", true)], changes);
        Assert.False(a.Graphic!.Enabled);
        Assert.True(b.Graphic!.Enabled);

        group.AllowSwitchOff = true;
        b.IsOn = false;
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void ASliderFollowsADragAndStepsWithKeys()
    {
        Slider slider = InterfaceFactory.CreateSlider(_canvas.Transform, "Volume", 0f);
        Place(slider, new Vector2(640f, 360f), new Vector2(400f, 30f));
        float last = -1f;
        slider.OnValueChanged.AddListener(v => last = v);
        _host.Step();

        // The fill area is inset by 4 on each side: x from 444 to 836.
        Press(new Vector2(640f, 360f));
        Assert.Equal(0.5f, slider.Value, 2);
        Device.MoveMouse(new Vector2(836f - 392f * 0.25f, 360f));
        _host.Step();
        Release();
        Assert.Equal(0.75f, slider.Value, 2);
        Assert.Equal(0.75f, last, 2);
        _host.Step();
        Assert.Equal(0.75f, slider.FillRect!.AnchorMax.X, 2);

        slider.Select();
        Device.Press(KeyCode.LeftArrow);
        _host.Step();
        Device.Release(KeyCode.LeftArrow);
        _host.Step();
        Assert.Equal(0.65f, slider.Value, 2);

        slider.Interactable = false;
        Press(new Vector2(500f, 360f));
        Release();
        Assert.Equal(0.65f, slider.Value, 2);
    }

    [Fact]
    public void AScrollViewDragsClipsAndGlidesOn()
    {
        ScrollRect scroll = InterfaceFactory.CreateScrollView(_canvas.Transform, "List", out RectTransform content);
        Place(scroll, new Vector2(640f, 360f), new Vector2(300f, 300f));
        var rows = new List<Button>();
        for (int i = 0; i < 20; i++)
        {
            Button row = InterfaceFactory.CreateButton(content.Transform, "Row " + i, "Row " + i);
            row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 50f;
            rows.Add(row);
        }
        int clicks = 0;
        rows[0].OnClick.AddListener(() => clicks++);
        _host.Step();
        _host.Step();
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 2);
        // Rows past the viewport are clipped out: not drawn, not hit.
        Assert.False(rows[19].WasDrawn());

        // A drag upwards over a button scrolls the list and does not click the button.
        Press(new Vector2(640f, 480f));
        for (int i = 1; i <= 10; i++)
        {
            Device.MoveMouse(new Vector2(640f, 480f + i * 20f));
            _host.Step();
        }
        float afterDrag = content.AnchoredPosition.Y;
        Assert.True(afterDrag > 150f, $"content at {afterDrag}");
        Release();
        Assert.Equal(0, clicks);
        Assert.True(scroll.Velocity.Y > 0f);
        _host.Step(10);
        Assert.True(content.AnchoredPosition.Y > afterDrag);
        _host.Step(300);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.True(scroll.VerticalNormalizedPosition is >= 0f and < 1f);
        Assert.True(scroll.VerticalScrollbar!.Value < 1f);

        // Dragged past the end, elastic content springs back inside.
        scroll.VerticalNormalizedPosition = 0f;
        _host.Step();
        float bottom = content.AnchoredPosition.Y;
        content.AnchoredPosition = new Vector2(0f, bottom + 120f);
        _host.Step(120);
        Assert.Equal(bottom, content.AnchoredPosition.Y, 0);
    }

    [Fact]
    public void AnInputFieldTakesTypingUpToItsLimitAndClears()
    {
        InputField field = InterfaceFactory.CreateInputField(_canvas.Transform, "Name", "Your name");
        Place(field, new Vector2(640f, 360f), new Vector2(300f, 40f));
        field.CharacterLimit = 5;
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        _host.Step();
        Assert.True(field.Placeholder!.Enabled);

        Press(new Vector2(640f, 360f));
        Release();
        Assert.True(field.IsFocused);
        Device.Type("Hero123");
        _host.Step();
        Assert.Equal("Hero1", field.Text);
        Device.Press(KeyCode.Backspace);
        _host.Step();
        Device.Release(KeyCode.Backspace);
        _host.Step();
        Assert.Equal("Hero", field.Text);
        string? ended = null;
        field.OnEndEdit.AddListener(t => ended = t);
        Device.Press(KeyCode.Return);
        _host.Step();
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
        Dropdown dropdown = InterfaceFactory.CreateDropdown(_canvas.Transform, "Language", ["English", "中文", "한국어"]);
        Place(dropdown, new Vector2(640f, 500f), new Vector2(260f, 40f));
        var chosen = new List<int>();
        dropdown.OnValueChangedAsObservable().Subscribe(chosen.Add);
        _host.Step();
        Assert.Equal("English", dropdown.CaptionText!.Text);

        Press(new Vector2(640f, 500f));
        Release();
        Assert.True(dropdown.IsExpanded);
        _host.Step();
        Rect second = dropdown.ItemButtons[1].RectTransform.ScreenRect;
        Assert.True(second.YMax <= 480f + 0.5f, "the list opens below the drop-down");
        Press(second.Center);
        Release();
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(1, dropdown.Value);
        Assert.Equal("中文", dropdown.CaptionText.Text);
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

internal static class GraphicTestExtensions
{
    /// <summary>Whether a button's own image was drawn in the last layout pass.</summary>
    public static bool WasDrawn(this Button button) => button.TargetGraphic!.WasDrawn;
}
