using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Ui.Frontend;
using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Game.Ui.Lobby;

/// <summary>
/// The "UI" scene in code: the front end's pages over the lobby (the home call to choose, the picked hero's page,
/// the lobby loading page) on one switcher whose first page comes up when the lobby is entered, and the screen fade.
/// </summary>
public static class LobbyUiScene
{
    public const string Name = EntryMenuView.UiSceneName;

    public static UIPages Build(string gameEntryScene)
    {
        if (!ScreenFade.Exist) ScreenFade.Build();
        var canvas = InterfaceFactory.CreateScreenCanvas("UI", new Vector2(1280f, 720f), sortingOrder: 10);
        var pagesObject = InterfaceFactory.CreateRect(canvas.Transform, "Pages");
        pagesObject.Stretch();
        var pages = pagesObject.GameObject.AddComponent<UIPages>();

        var home = Page<LobbyHomePage>(pagesObject, "LobbyHome");
        var banner = InterfaceFactory.CreateImage(home.Transform, "Banner", new Color(0.08f, 0.06f, 0.1f, 0.75f));
        banner.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(560f, 76f));
        banner.RaycastTarget = false;
        Text(banner.Transform, "Title", FrontEndText.ChooseHero, "Choose your hero", 40f, new Color(1f, 0.82f, 0.4f)).RectTransform.Stretch();
        var hint = Text(home.Transform, "Hint", FrontEndText.ClickHeroHint, "Click a hero to see them up close", 24f, new Color(0.85f, 0.85f, 0.92f));
        hint.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(900f, 36f));

        var hero = Page<LobbyHeroPage>(pagesObject, "LobbyHero");
        var panel = InterfaceFactory.CreatePanel(hero.Transform, "Panel", new Color(0.07f, 0.07f, 0.11f, 0.88f));
        panel.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(290f, 0f), new Vector2(480f, 520f));
        var name = InterfaceFactory.CreateLabel(panel.Transform, "Name", "", 52f, color: new Color(1f, 0.82f, 0.4f));
        name.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(440f, 70f));
        var line = InterfaceFactory.CreateLabel(panel.Transform, "Line", "", 24f);
        line.Wrap = true;
        line.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(420f, 110f));
        var play = InterfaceFactory.CreateButton(panel.Transform, "Play", "Play as this hero", new Color(0.62f, 0.26f, 0.08f), 28f);
        play.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(360f, 64f));
        Localize(play.GetComponentInChildren<Label>()!, FrontEndText.PlayAsHero, "Play as this hero");
        var back = InterfaceFactory.CreateButton(panel.Transform, "Back", "Back", new Color(0.25f, 0.27f, 0.35f), 24f);
        back.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 65f), new Vector2(240f, 52f));
        Localize(back.GetComponentInChildren<Label>()!, FrontEndText.Back, "Back");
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

        pages.Reset();
        pages._initialView = home;
        pages.RememberColors();
        foreach (var view in pages.Views) view.GameObject.SetActive(false);
        hero.Listen();
        return pages;
    }

    private static T Page<T>(RectTransform parent, string name) where T : PageView, new()
    {
        var page = InterfaceFactory.CreateRect(parent.Transform, name);
        page.Stretch();
        return page.GameObject.AddComponent<T>();
    }

    private static Label Text(Transform parent, string name, int id, string fallback, float size, Color color)
    {
        var label = InterfaceFactory.CreateLabel(parent, name, fallback, size, color: color);
        label.RaycastTarget = false;
        Localize(label, id, fallback);
        return label;
    }

    private static void Localize(Label label, int id, string fallback) =>
        label.GameObject.AddComponent<LocalizeTextUI>()._content = new LocalizeText(id, fallback);
}
