/*
 * Assembles the lobby's interface as an object tree, with no scene asset to load. Build makes the
 * canvas and the UIPages switcher, adds the home, hero and loading pages beneath it through Page,
 * and fills the fields through which those pages reach their controls. BuildSkinPanel makes the
 * hero page's look switch, while Text and Localize give fixed wording a text id and a fallback.
 * Order matters at the end: the switcher is set up once the pages exist, the views are hidden, and
 * a profile container runs last, over the finished tree.
 */
using System.Numerics;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Ui.Frontend;
using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Game.Ui.Lobby;

/// <summary>
/// The "UI" scene in code: the front end's pages over the lobby (the home call to choose, the picked hero's page,
/// the lobby loading page) on one switcher whose first page comes up when the lobby is entered, and the screen fade.
/// Given the front end's profile installer, the scene's container binds the player's save and profile record and
/// hands them to the pages; without one the pages show a first profile and keep nothing.
/// </summary>
public static class LobbyUiScene
{
    public const string Name = EntryMenuView.UiSceneName;

    /// <summary>
    /// Returns the switcher with its views inactive, so nothing shows until a page is brought up.
    /// gameEntryScene is only stored on the hero page here; no scene is loaded. Leaving out content
    /// gives the pages a new FrontEndContent, and leaving out profile means no container object is
    /// created.
    /// </summary>
    public static UIPages Build(string gameEntryScene, FrontEndContent? content = null, IInstaller? profile = null)
    {
        content ??= new FrontEndContent();
        // The fade may already exist when the lobby is built, so it is made only when absent,
        // which avoids a second one.
        if (!ScreenFade.Exist) ScreenFade.Build();
        // An event system of the scene's own: the entry's, which routes the pointer until then, goes with the entry
        // once the lobby is entered.
        var events = new GameObject("UIEventSystem");
        events.AddComponent<EventSystem>();
        events.AddComponent<StandaloneInputModule>();
        var canvas = InterfaceFactory.CreateScreenCanvas("UI", new Vector2(1280f, 720f), sortingOrder: 10);
        var pagesObject = InterfaceFactory.CreateRect(canvas.Transform, "Pages");
        pagesObject.Stretch();
        var pages = pagesObject.GameObject.AddComponent<UIPages>();

        var home = Page<LobbyHomePage>(pagesObject, "LobbyHome");
        var banner = InterfaceFactory.CreateImage(home.Transform, "Banner", new Color(0.08f, 0.06f, 0.1f, 0.75f));
        banner.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(560f, 76f));
        // The banner is only a backdrop for the title, so it is kept from taking pointer hits.
        // Text does the same for its labels.
        banner.RaycastTarget = false;
        Text(banner.Transform, "Title", FrontEndText.ChooseHero, "Choose your hero", 40f, new Color(1f, 0.82f, 0.4f)).RectTransform.Stretch();
        // One call fills two fields: the returned profile panel, and _nextRun through the out
        // argument.
        home._profile = LobbyHomePanels.BuildProfile(home.Transform, content.HeroInfo, out home._nextRun);
        home._changeLog = LobbyHomePanels.BuildChangeLog(home.Transform);
        var hint = Text(home.Transform, "Hint", FrontEndText.ClickHeroHint, "Click a hero to see them up close", 24f, new Color(0.85f, 0.85f, 0.92f));
        hint.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(900f, 36f));

        var hero = Page<LobbyHeroPage>(pagesObject, "LobbyHero");
        var panel = InterfaceFactory.CreatePanel(hero.Transform, "Panel", new Color(0.07f, 0.07f, 0.11f, 0.88f));
        panel.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(440f, 520f));
        // The name and the line below it start empty and get no Localize call, because their
        // wording depends on the picked hero and no single text id fits.
        var name = InterfaceFactory.CreateLabel(panel.Transform, "Name", "", 52f, color: new Color(1f, 0.82f, 0.4f));
        name.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(440f, 70f));
        var line = InterfaceFactory.CreateLabel(panel.Transform, "Line", "", 24f);
        line.Wrap = true;
        line.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -140f), new Vector2(400f, 80f));
        var play = InterfaceFactory.CreateButton(panel.Transform, "Play", "Play as this hero", new Color(0.62f, 0.26f, 0.08f), 28f);
        play.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(360f, 64f));
        // The button's caption is a Label in its hierarchy, so it is looked up there to attach the
        // text id. The ! relies on CreateButton having made one.
        Localize(play.GetComponentInChildren<Label>()!, FrontEndText.PlayAsHero, "Play as this hero");
        var back = InterfaceFactory.CreateButton(panel.Transform, "Back", "Back", new Color(0.25f, 0.27f, 0.35f), 24f);
        back.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 65f), new Vector2(240f, 52f));
        Localize(back.GetComponentInChildren<Label>()!, FrontEndText.Back, "Back");
        hero._skin = BuildSkinPanel(panel.Transform);
        hero._info = HeroInfoPanelBuilder.Build(hero.Transform, content);
        hero._heroInfoSetting = content.HeroInfo;
        hero._name = name;
        hero._line = line;
        hero._play = play;
        hero._back = back;
        hero._pages = pages;
        hero._gameEntryScene = gameEntryScene;
        hero._firstSelectUI = play.GameObject;

        var loading = Page<LobbyLoadingView>(pagesObject, "LobbyLoading");
        var cover = InterfaceFactory.CreateImage(loading.Transform, "Cover", new Color(0.04f, 0.04f, 0.07f));
        cover.RectTransform.Stretch();
        Text(loading.Transform, "Text", FrontEndText.LoadingLobby, "Entering the lobby…", 32f, InterfaceFactory.TextColor)
            .RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800f, 50f));

        // Keep this after the three Page calls. The pages are only added beneath the switcher and
        // never registered by hand here, and the loop below works on pages.Views.
        pages.Reset();
        pages._initialView = home;
        pages.RememberColors();
        // The home page is hidden too, although it is the initial view: being named in
        // _initialView does not exempt it from this loop.
        foreach (var view in pages.Views) view.GameObject.SetActive(false);
        // Called by hand on a page that was just deactivated, and only after its buttons, labels
        // and switcher have been assigned above.
        hero.Listen();
        if (profile is not null)
        {
            // Runs last so that the pages and their panels already exist when the profile's
            // bindings are handed out. The installer has to be in the list before Run is called.
            var context = new GameObject("UISceneContext").AddComponent<SceneContainer>();
            context.Installers.Add(profile);
            context.Run();
        }
        return pages;
    }

    /// <summary>The look switch under the hero's line: a button with a padlock while the hero has not completed the game, and the tip it shows then.</summary>
    private static HeroChangeSkinUI BuildSkinPanel(Transform panel)
    {
        // Offsets from the panel's bottom edge are 65 for Back, 150 for Play and 236 here. Steps
        // of 85 and 86 exceed the tallest control, 64, so the three stay apart; moving or
        // enlarging one means checking its neighbours.
        var root = InterfaceFactory.CreateRect(panel, "Skin");
        root.Place(new Vector2(0.5f, 0f), new Vector2(0f, 236f), new Vector2(360f, 56f));
        var skin = root.GameObject.AddComponent<HeroChangeSkinUI>();
        var button = InterfaceFactory.CreateButton(root.Transform, "Change", "Change look", new Color(0.2f, 0.45f, 0.5f), 24f);
        button.RectTransform.Stretch();
        Localize(button.GetComponentInChildren<Label>()!, FrontEndText.ChangeLook, "Change look");
        var padlock = InterfaceFactory.CreateImage(button.Transform, "Lock", new Color(0.95f, 0.8f, 0.3f), IconSprites.RoundedBox);
        padlock.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-26f, 0f), new Vector2(26f, 30f));
        // The padlock lies over the button's right end and must not take the pointer there.
        padlock.RaycastTarget = false;
        var tip = InterfaceFactory.CreatePanel(root.Transform, "LockTip", new Color(0.35f, 0.08f, 0.08f, 0.95f));
        tip.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, 40f), new Vector2(460f, 56f));
        tip.RaycastTarget = false;
        var tipText = Text(tip.Transform, "Text", FrontEndText.SkinLocked, "Complete the game with this hero to change its look", 20f, InterfaceFactory.TextColor);
        tipText.Wrap = true;
        tipText.RectTransform.Stretch(8f, 4f, 8f, 4f);
        // Hidden at first. The switch receives the tip's whole object, so its text shows and hides
        // with the panel.
        tip.GameObject.SetActive(false);
        skin._changeButton = button;
        skin._lockImage = padlock;
        skin._lockTip = tip.GameObject;
        // Entry i describes the hero at place i of LobbyScene.Heroes, so reordering that list
        // reorders the skin data too. Within an entry, the first object type becomes Skin_A and
        // the second Skin_B.
        for (var i = 0; i < LobbyScene.Heroes.Length; i++)
        {
            var (category, first, second) = LobbyScene.Heroes[i];
            var data = new HeroSkinData { HeroCategory = category };
            data.DictionaryHeroSkinInfoMap[Heroes.HeroSkinType.Skin_A] = new HeroSkinInfo { ObjectType = first };
            data.DictionaryHeroSkinInfoMap[Heroes.HeroSkinType.Skin_B] = new HeroSkinInfo { ObjectType = second };
            skin._heroSkinDatas[i] = data;
        }
        // The whole switch starts inactive, separately from the tip, so activating it later still
        // leaves the tip hidden.
        root.GameObject.SetActive(false);
        return skin;
    }

    /// <summary>
    /// Gives the page a rectangle filling the switcher's, so its children are placed against the
    /// full canvas area. The component comes back with its fields unset, and the caller fills them.
    /// </summary>
    private static T Page<T>(RectTransform parent, string name) where T : PageView, new()
    {
        var page = InterfaceFactory.CreateRect(parent.Transform, name);
        page.Stretch();
        return page.GameObject.AddComponent<T>();
    }

    /// <summary>
    /// For wording fixed at build time: the fallback is both the label's first text and the one
    /// stored beside the id.
    /// </summary>
    private static Label Text(Transform parent, string name, int id, string fallback, float size, Color color)
    {
        var label = InterfaceFactory.CreateLabel(parent, name, fallback, size, color: color);
        label.RaycastTarget = false;
        Localize(label, id, fallback);
        return label;
    }

    /// <summary>
    /// Only attaches the id and fallback; the label's present text is left alone, so callers create
    /// it with the same wording.
    /// </summary>
    private static void Localize(Label label, int id, string fallback) =>
        label.GameObject.AddComponent<LocalizeTextUI>()._content = new LocalizeText(id, fallback);
}
