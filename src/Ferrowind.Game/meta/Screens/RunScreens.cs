using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Popups;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Meta.Screens.Menu;
using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Game.Meta.Screens;

/// <summary>
/// The screens' navigation graph "R" and a plain page for each of its screens, until the menus and the in-run
/// offers have screens of their own: the first screen waits for "Tutorial" or "MainMenu"; the main menu
/// (<see cref="MainMenuBuilder"/>) starts runs with "TryPlayAdventure" and "TryPlaySurvive"; each run's page has a pause button that sends
/// "GamePause" and opens a page that resumes ("GameResume") or leaves the run (its exit event, back to the menu);
/// "GameCompleted" and "GameFailed" open a result page whose button leaves the run the same way.
/// </summary>
public sealed class RunScreens : Behaviour
{
    public const string GraphName = "R";

    public const string First = "Start";
    public const string MainMenu = "MainMenu";
    public const string Tutorial = "Tutorial";
    public const string Adventure = "Adventure";
    public const string Survive = "Survive";

    private static readonly Color PageColor = new(0.1f, 0.12f, 0.16f, 0.92f);

    private NavigationGraph? _graph;
    /// <summary>The menus' pictures.</summary>
    public static MenuArt Art => MenuArt.Current;

    /// <summary>The main menu's frame: its pages and bottom bar.</summary>
    public MenusView? Menu { get; private set; }

    public NavigationGraph Graph => _graph ?? throw new InvalidOperationException("The run screens were not built.");

    /// <summary>The page shown for each screen (the first has none).</summary>
    public IReadOnlyDictionary<string, GameObject> Pages => _pages;

    private readonly Dictionary<string, GameObject> _pages = new(StringComparer.Ordinal);

    /// <summary>Builds the pages on their own canvas and adds the graph to the loop; it starts with the scene.</summary>
    public static RunScreens Build()
    {
        var canvas = InterfaceFactory.CreateScreenCanvas("Screens", new Vector2(1280f, 720f), sortingOrder: 10);
        var screens = canvas.GameObject.AddComponent<RunScreens>();
        screens.Lay(canvas.Transform);
        return screens;
    }

    private void Lay(Transform root)
    {
        var graph = new NavigationGraph(GraphName);
        graph.AddScreen(First);
        Page(graph, root, MainMenu, page => Menu = MainMenuBuilder.Build(page, Art));
        Run(graph, root, Tutorial, "AdventureGameExit", failing: false);
        Run(graph, root, Adventure, "AdventureGameExit", failing: true);
        Run(graph, root, Survive, "SurviveGameExit", failing: true);
        graph.AddTransition(First, "MainMenu", MainMenu);
        graph.AddTransition(First, "Tutorial", Tutorial);
        graph.AddTransition(MainMenu, "AdventureGame", Adventure);
        graph.AddTransition(MainMenu, "SurviveGame", Survive);
        NavigationGraphs.Current.Add(graph);
        _graph = graph;
    }

    // A run's page (the pause button), its pause page and its result pages; every way out ends at the menu.
    private void Run(NavigationGraph graph, Transform root, string run, string exit, bool failing)
    {
        Page(graph, root, run, page =>
        {
            var pause = ButtonOf(page, "Pause", new LocalizeText(LocalizeId.RUN_PAUSE, "Pause").Text, Vector2.Zero, "GamePause");
            pause.RectTransform.Place(new Vector2(1f, 1f), -InRunHud.PauseInset, InRunHud.PauseSize);
        });
        var paused = run + "Paused";
        Page(graph, root, paused, page =>
        {
            ButtonOf(page, "Resume", new LocalizeText(LocalizeId.RUN_RESUME, "Resume").Text, new Vector2(0f, 45f), "GameResume");
            ButtonOf(page, "Leave", new LocalizeText(LocalizeId.RUN_LEAVE, "Leave").Text, new Vector2(0f, -45f), exit);
        }, background: true);
        graph.AddTransition(run, "GamePause", paused);
        graph.AddTransition(paused, "GameResume", run);
        graph.AddTransition(paused, exit, MainMenu);
        Result(graph, root, run, run + "Completed", "GameCompleted", new LocalizeText(LocalizeId.RUN_COMPLETED, "Level cleared").Text, exit);
        if (failing)
            Result(graph, root, run, run + "Failed", "GameFailed", new LocalizeText(LocalizeId.RUN_FAILED, "You fell").Text, exit);
    }

    // A run's result: its line and the way back to the menu; adventure and survive runs show their chests too.
    private void Result(NavigationGraph graph, Transform root, string run, string name, string reached, string text, string exit)
    {
        Page(graph, root, name, page =>
        {
            var chests = run != Tutorial;
            Text(page, "Result", text, 40f, new Vector2(0f, chests ? 250f : 80f));
            var menu = ButtonOf(page, "Menu", new LocalizeText(LocalizeId.BACK_TO_MENU, "Back to the menu").Text, new Vector2(0f, chests ? -250f : -40f), exit);
            if (chests)
                Results.ResultPageBuilder.Build(page, menu, adventure: run == Adventure, Art);
        }, background: true);
        graph.AddTransition(run, reached, name);
        graph.AddTransition(name, exit, MainMenu);
    }

    private void Page(NavigationGraph graph, Transform root, string name, Action<Transform> fill, bool background = false)
    {
        GameObject page;
        if (background)
        {
            var panel = InterfaceFactory.CreatePanel(root, name, PageColor);
            panel.RectTransform.Stretch();
            page = panel.GameObject;
        }
        else
        {
            var rect = InterfaceFactory.CreateRect(root, name);
            rect.Stretch();
            page = rect.GameObject;
        }
        fill(page.Transform);
        page.SetActive(false);
        _pages[name] = page;
        graph.AddScreen(name, () => page.SetActive(true), () => page.SetActive(false));
    }

    private static void Text(Transform page, string name, string text, float size, Vector2 at)
    {
        var label = InterfaceFactory.CreateLabel(page, name, text, size);
        label.RectTransform.Place(new Vector2(0.5f, 0.5f), at, new Vector2(600f, 60f));
    }

    private static Button ButtonOf(Transform page, string name, string text, Vector2 at, string sends)
    {
        var button = InterfaceFactory.CreateButton(page, name, text, fontSize: 26f);
        button.RectTransform.Place(new Vector2(0.5f, 0.5f), at, new Vector2(280f, 64f));
        button.OnClick.AddListener(() => NavigationGraphs.Current.Broadcast(sends));
        return button;
    }

    protected override void Start()
    {
        if (_graph is { IsInitialized: false } graph)
            graph.Start(First);
    }

    protected override void OnDestroy()
    {
        if (_graph is not null)
            Ferrowind.Engine.Loop.GameLoop.Current?.Modules.Find<NavigationGraphs>()?.Remove(_graph);
    }
}
