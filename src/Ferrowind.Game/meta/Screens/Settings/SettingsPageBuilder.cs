/*
 * Builds the settings page's widgets and hands them to the components that act on them. Build
 * makes one VolumeSwitch for both sound and music, then a quality and a language row through the
 * shared Row helper, giving each row its entries right after it is created. Development builds
 * also get the top-up buttons and the interface debugger. No saved setting is read here: switch
 * and option labels start empty and are filled when the components start, so their fields must be
 * set before that.
 */
using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Framework.Diagnostics;
using Ferrowind.Game.Meta.Screens.Energy;
using Ferrowind.Game.Ui.Localization;
using static Ferrowind.Game.Meta.Screens.MenuWidgets;

namespace Ferrowind.Game.Meta.Screens.Settings;

/// <summary>The settings page: the sound and music switches, the graphics quality and language rows, and the development tools.</summary>
public static class SettingsPageBuilder
{
    /// <summary>The quality entries: their labels and the screen widths they pick.</summary>
    public static GraphQualityInfo[] Qualities() =>
    [
        new(GraphQualityType.Low, new LocalizeText(MetaTexts.LOW, "Low"), 960),
        new(GraphQualityType.Middle, new LocalizeText(MetaTexts.MEDIUM, "Medium"), 1280),
        new(GraphQualityType.High, new LocalizeText(MetaTexts.HIGH, "High"), 1920),
    ];

    /// <summary>One entry for every language the game runs in.</summary>
    public static LanguageOptionInfo[] Languages() =>
    [
        new(GameLanguage.ChineseSimplified, new LocalizeText(MetaTexts.LANG_ZH_HANS, "简体中文")),
        new(GameLanguage.ChineseTraditional, new LocalizeText(MetaTexts.LANG_ZH_HANT, "繁體中文")),
        new(GameLanguage.English, new LocalizeText(MetaTexts.LANG_EN, "English")),
        new(GameLanguage.Japanese, new LocalizeText(MetaTexts.LANG_JA, "日本語")),
        new(GameLanguage.Korean, new LocalizeText(MetaTexts.LANG_KO, "한국어")),
    ];

    public static void Build(RectTransform body, MenuArt art)
    {
        var card = Panel(body.Transform, "Settings", CardColor, Centre, Vector2.Zero, new Vector2(720f, 460f));
        var switches = card.GameObject.AddComponent<VolumeSwitch>();
        // VolumeSwitch.Init attaches taps only to the buttons these fields hold when it runs. Its
        // default infos have no button and are skipped without an error, so both assignments must
        // come before it.
        switches._sound = Switch(card.Transform, VolumeSwitch.ButtonType.Sound, Tr(MetaTexts.SOUND), new Vector2(0f, 170f), art);
        switches._music = Switch(card.Transform, VolumeSwitch.ButtonType.Music, Tr(MetaTexts.MUSIC), new Vector2(0f, 80f), art);
        var quality = Row<GraphOption>(card.Transform, "Quality", Tr(MetaTexts.QUALITY), new Vector2(0f, -20f));
        // GraphOption.Init searches this array for the saved quality. Were it still empty, the
        // search would give -1 and the label would stay blank at the start.
        quality._graphQualityInfos = Qualities();
        var language = Row<LanguageOption>(card.Transform, "Language", Tr(MetaTexts.LANGUAGE), new Vector2(0f, -110f));
        // LanguageOption.Start throws if the running language has no entry, so a language added to
        // the game needs one in Languages too.
        language._languageOptionInfos = Languages();
        if (DevelopmentBuild.On)
        {
            // These go on the card, while the debugger is built on the page body and so is not
            // tied to the card's area.
            DebugButtons(card.Transform);
            // The interface debugger, opened from its button over the page.
            var debugger = Debug.UiDebuggerBuilder.Build(body.Transform);
            // Centred at 280 and 130 wide, it covers 215 to 345: clear of the meat button, which
            // ends at 200, and inside the card's half width of 360.
            var open = ButtonOf(card.Transform, "Debugger", Tr(MetaTexts.DEBUGGER), Bottom, new Vector2(280f, 24f), new Vector2(130f, 50f), new Color(0.3f, 0.2f, 0.5f), 18f);
            open.GetComponentInChildren<Label>()!.Wrap = true;
            open.OnClick.AddListener(() => debugger.GameObject.SetActive(true));
        }
        // The channel account: shown while a player is logged in.
        var logout = ButtonOf(body.Transform, "Logout", Tr(LocalizeId.LOGOUT), TopRight, new Vector2(-50f, -36f), new Vector2(180f, 52f), new Color(0.5f, 0.2f, 0.2f), 24f);
        logout.GameObject.AddComponent<LogoutButton>();
    }

    /// <summary>
    /// Makes the title and button of one channel and returns them as the info VolumeSwitch works
    /// with; the type decides both the icon and which volume a tap changes.
    /// </summary>
    private static VolumeSwitch.ButtonInfo Switch(Transform card, VolumeSwitch.ButtonType type, string title, Vector2 at, MenuArt art)
    {
        // The translated title doubles as the object's name, so object names here change with the
        // language; Row takes a fixed name instead.
        Text(card, title, title, 28f, Centre, at + new Vector2(-170f, 0f), new Vector2(260f, 50f), TextAnchor.MiddleLeft);
        var button = ButtonOf(card, title + "Switch", "", Centre, at + new Vector2(150f, 0f), new Vector2(200f, 60f), Color.White);
        ((Image)button.TargetGraphic!).Color = Color.White;
        var image = (Image)button.TargetGraphic!;
        image.Color = Color.White;
        var icon = Picture(button.Transform, "Icon", null, Left, new Vector2(10f, 0f), 44f);
        // With the pivot on its left edge, the icon covers 10 to 54 of the button.
        icon.RectTransform.Pivot = new Vector2(0f, 0.5f);
        var label = button.GetComponentInChildren<Label>()!;
        // The left inset of 60 keeps the text clear of the icon, which ends at 54.
        label.RectTransform.Stretch(60f, 2f, 6f, 2f);
        // Dark text, because ButtonInfo.Enable tints the button behind it white or grey.
        label.Color = new Color(0.1f, 0.1f, 0.14f);
        return new VolumeSwitch.ButtonInfo
        {
            ButtonType = type,
            Button = button,
            Icon = icon,
            IconActive = type == VolumeSwitch.ButtonType.Music ? art["music_on"] : art["sound_on"],
            IconDeactive = art["mute"],
            Label = label,
            On = Tr(MetaTexts.ON),
            Off = Tr(MetaTexts.OFF),
        };
    }

    /// <summary>
    /// The caller sets the entries, since each row type has its own entry type. The arrows need no
    /// listener here: BidirectionalOption.Start connects them to PrevOption and NextOption.
    /// </summary>
    private static T Row<T>(Transform card, string name, string title, Vector2 at) where T : BidirectionalOption, new()
    {
        Text(card, name + "Title", title, 28f, Centre, at + new Vector2(-170f, 0f), new Vector2(260f, 50f), TextAnchor.MiddleLeft);
        var row = InterfaceFactory.CreateRect(card, name);
        row.Place(Centre, at + new Vector2(150f, 0f), new Vector2(320f, 60f));
        var option = row.GameObject.AddComponent<T>();
        option._prev = ButtonOf(row.Transform, "Prev", "<", Left, Vector2.Zero, new Vector2(56f, 56f), fontSize: 30f);
        option._next = ButtonOf(row.Transform, "Next", ">", Right, Vector2.Zero, new Vector2(56f, 56f), fontSize: 30f);
        // The two 56 wide arrows leave 208 of the row's 320, enough for this 200 wide label.
        option._option = Text(row.Transform, "Option", "", 26f, Centre, Vector2.Zero, new Vector2(200f, 50f));
        return option;
    }

    // Development builds only: coin, energy and meat top-ups.
    private static void DebugButtons(Transform card)
    {
        Text(card, "Debug", Tr(MetaTexts.DEBUG_ADD), 22f, Bottom, new Vector2(-280f, 30f), new Vector2(120f, 40f), color: new Color(0.7f, 0.6f, 0.9f));
        TopUp(card, "AddCoin", "+100", -140f, "coin").AddComponent<AddCoinButton>();
        TopUp(card, "AddEnergy", "+10", 0f, "energy").AddComponent<AddEnergyButton>();
        TopUp(card, "AddMeat", "+10", 140f, "meat").AddComponent<AddMeatButton>();
    }

    /// <summary>
    /// Returns the object so that the caller can add the component that does the top-up. The text
    /// is only a caption: changing "+100" does not change what is added.
    /// </summary>
    private static GameObject TopUp(Transform card, string name, string text, float x, string icon)
    {
        // Steps of 140 between buttons 120 wide leave gaps of 20.
        var button = ButtonOf(card, name, text, Bottom, new Vector2(x, 24f), new Vector2(120f, 50f), new Color(0.4f, 0.25f, 0.5f), 22f);
        button.GetComponentInChildren<Label>()!.RectTransform.Stretch(40f, 2f, 6f, 2f);
        Picture(button.Transform, "Icon", MenuArt.Current[icon], Left, new Vector2(22f, 0f), 32f);
        return button.GameObject;
    }
}
