using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Video;
using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>
/// The desktop-style entry in code (the "Front" scene): the title video over the whole screen, and under it the
/// entry menu it reveals, which loads the "UI" and "Lobby" scenes behind its bar.
/// </summary>
public static class DesktopEntry
{
    public const string SceneName = "Front";

    /// <summary>Above the lobby's interface, so the title and the menu cover it while it loads.</summary>
    public const int SortingOrder = 500;

    /// <param name="texts">The game's texts; the front end shows its fallback English texts without them.</param>
    public static TitleVideo Build(LocalizationSetting? texts = null)
    {
        InterfaceFactory.CreateEventSystem();
        var world = new GameObject("FrontEndWorld");
        world.AddComponent<FrontEndWorldStep>();
        if (texts is not null && !LocalizationManager.Exist) world.AddComponent<LocalizationManager>()._setting = texts;
        var canvas = InterfaceFactory.CreateScreenCanvas("FrontCanvas", new Vector2(1280f, 720f), sortingOrder: SortingOrder);
        var menu = BuildEntryMenu(canvas.Transform);

        // Made asleep so that the menu it hides is set before it wakes.
        var videoObject = new GameObject("TitleVideo");
        videoObject.SetActive(false);
        videoObject.Transform.SetParent(canvas.Transform, false);
        videoObject.GetOrAddRectTransform().Stretch();
        var player = videoObject.AddComponent<VideoPlayer>();
        player.Clip = new TitleSequenceClip();
        var title = videoObject.AddComponent<TitleVideo>();
        title.entry = menu.GameObject;
        videoObject.SetActive(true);
        return title;
    }

    public static EntryMenuView BuildEntryMenu(Transform canvas)
    {
        var root = InterfaceFactory.CreateImage(canvas, "EntryMenu", new Color(0.04f, 0.04f, 0.07f));
        root.RectTransform.Stretch();
        var glow = InterfaceFactory.CreateImage(root.Transform, "Glow", new Color(1f, 0.45f, 0.12f, 0.16f), IconSprites.Circle);
        glow.RectTransform.Place(new Vector2(0.5f, 0.56f), Vector2.Zero, new Vector2(760f, 760f));
        glow.RaycastTarget = false;
        var title = InterfaceFactory.CreateLabel(root.Transform, "Name", "FERROWIND", 96f, color: new Color(1f, 0.8f, 0.3f));
        title.OutlineColor = new Color(0.35f, 0.1f, 0f, 1f);
        title.OutlineWidth = 4f;
        title.RectTransform.Place(new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(1100f, 130f));
        var tagline = InterfaceFactory.CreateLabel(root.Transform, "Tagline", "Iron remembers the wind", 26f, color: new Color(0.8f, 0.8f, 0.9f));
        tagline.RectTransform.Place(new Vector2(0.5f, 0.49f), Vector2.Zero, new Vector2(900f, 40f));
        tagline.GameObject.AddComponent<LocalizeTextUI>()._content = new LocalizeText(FrontEndText.TitleTagline, "Iron remembers the wind");

        var slider = InterfaceFactory.CreateSlider(root.Transform, "Progress", 0f);
        slider.RectTransform.Place(new Vector2(0.5f, 0.24f), Vector2.Zero, new Vector2(640f, 20f));
        slider.Interactable = false;
        var handle = slider.HandleRect;
        if (handle is not null) handle.GameObject.SetActive(false);
        var percent = InterfaceFactory.CreateLabel(slider.Transform, "Percent", "0%", 20f, color: new Color(0.7f, 0.85f, 1f));
        percent.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, 22f), new Vector2(200f, 30f));

        var start = InterfaceFactory.CreateButton(root.Transform, "Start", "Press any key", new Color(0.55f, 0.22f, 0.08f), 30f);
        start.RectTransform.Place(new Vector2(0.5f, 0.24f), Vector2.Zero, new Vector2(420f, 64f));
        start.GetComponentInChildren<Label>()!.GameObject.AddComponent<LocalizeTextUI>()._content = new LocalizeText(FrontEndText.PressAnyKey, "Press any key");
        start.GameObject.AddComponent<StartButtonPulse>();

        var tip = InterfaceFactory.CreateLabel(root.Transform, "HealthTip", "Play in moderation: rest your eyes and take a break every hour.", 18f, color: new Color(0.6f, 0.6f, 0.68f));
        tip.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(1100f, 30f));
        tip.GameObject.AddComponent<LocalizeTextUI>()._content = new LocalizeText(FrontEndText.HealthTip, "Play in moderation: rest your eyes and take a break every hour.");

        var menu = root.GameObject.AddComponent<EntryMenuView>();
        menu._sliderProgress = slider;
        menu._buttonStart = start;
        menu._progressText = percent;
        menu._healthTip = tip.GameObject;
        return menu;
    }
}

/// <summary>The start button breathes so the waiting menu reads as ready.</summary>
public sealed class StartButtonPulse : Behaviour
{
    protected override void Update()
    {
        var scale = 1f + 0.04f * MathF.Sin(Engine.Timing.Time.UnscaledTime * 4f);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
