/*
 * Checks the lobby from its parts up to the whole entry: picking a hero by ray, the loading page's
 * timing, the exhibit stand, and a run from the title to the game's entry. The constructor sets up
 * the host, a world object and a listener that records each finished hero selection in a shared
 * list. Picks are asked for by posting a ray or by a real click, and in both cases the answer
 * arrives in that list after a few frames. The part tests build small scenes by hand, while the
 * last test starts the real front end without a player profile.
 */
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Scenes;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Ui;
using Ferrowind.Game.Ui.Frontend;
using Ferrowind.Game.Ui.Lobby;

namespace Ferrowind.Tests.Game.Ui.FrontEnd;

/// <summary>The lobby: picking heroes, the loading page, the exhibit stand, and the whole desktop entry played headless.</summary>
[Collection(EngineCollection.Name)]
public sealed class LobbyTests : IDisposable
{
    private readonly VirtualInputBackend _input = new();
    private readonly HeadlessHost _host;
    /// <summary>
    /// The data of each SelectHeroDone message in order of arrival, so a test can tell which hero
    /// was picked and how often.
    /// </summary>
    private readonly List<object?> _selected = new();

    public LobbyTests()
    {
        _host = new HeadlessHost(backend: _input);
        new GameObject("world").AddComponent<FrontEndWorldStep>();
        MessageCenter.Instance.Register(LogicMessageType.SelectHeroDone, m => _selected.Add(m.Data));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Makes a pickable hero with a box two units wide centred on the given point, so it reaches
    /// one unit to each side. The selection is wired to its collider by hand.
    /// </summary>
    private static HeroSelection Hero(Transform parent, ObjectType type, Vector3 at)
    {
        var pick = new GameObject(type.ToString());
        pick.Transform.SetParent(parent, false);
        pick.Transform.Position = at;
        var box = pick.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 2f, 2f);
        var selection = pick.AddComponent<HeroSelection>();
        selection._heroType = type;
        selection._selectionCollider = box;
        return selection;
    }

    [Fact]
    public void ARayThroughTwoOverlappingHeroesPicksOnlyTheFirstInOrderAndARayThatMissesPicksNone()
    {
        var control = new GameObject("heroes");
        // The group is inactive while it is put together, so the selection control wakes only when
        // both heroes are already its children.
        control.SetActive(false);
        // The second in order stands in front: still the first is the one reported.
        Hero(control.Transform, ObjectType.Hero_3, new Vector3(0f, 0f, 5f));
        // The boxes overlap along the ray: Hero_3 covers 4 to 6 and Hero_1 covers 3.5 to 5.5. A
        // search for the nearest hit would give Hero_1, so getting Hero_3 shows that order among
        // the children decides.
        Hero(control.Transform, ObjectType.Hero_1, new Vector3(0f, 0f, 4.5f));
        control.AddComponent<HeroSelectionControl>();
        control.SetActive(true);
        _host.Step();

        MessageCenter.Instance.PostMessage(LogicMessageType.SelectHeroNow, new Ray(Vector3.Zero, Vector3.UnitZ));
        // This ray runs along X and meets neither box, so it must add nothing to the list.
        MessageCenter.Instance.PostMessage(LogicMessageType.SelectHeroNow, new Ray(Vector3.Zero, Vector3.UnitX));
        _host.Step(2);
        Assert.Equal([(object)ObjectType.Hero_3], _selected);

        // Beyond the distance the ray reaches nothing.
        control.GetComponent<HeroSelectionControl>()!._maxRayCheckDistance = 3f;
        MessageCenter.Instance.PostMessage(LogicMessageType.SelectHeroNow, new Ray(Vector3.Zero, Vector3.UnitZ));
        _host.Step(2);
        Assert.Single(_selected);
    }

    /// <summary>
    /// The page closes at the later of two moments: loading that ends at once still shows it for 3
    /// seconds, and loading of 5 seconds shows it for 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f)]
    [InlineData(5f, 5f)]
    public void TheLoadingPageStaysAtLeastItsThreeSecondsAndUntilLoadingHasFinished(float loadSeconds, float shownAtLeast)
    {
        var pages = new GameObject("pages").AddComponent<UIPages>();
        var pageObject = new GameObject("loading");
        pageObject.Transform.SetParent(pages.Transform, false);
        var page = pageObject.AddComponent<LobbyLoadingView>();
        pages.Reset();
        // Hidden first, so that finding it active after the next frame proves that Loading opened
        // it.
        page.Hide();
        using var model = new LobbyLoadingViewModel();
        page.Inject(model, pages);

        model.Loading = true;
        _host.Step();
        Assert.True(pageObject.ActiveSelf);
        var shown = 0f;
        if (loadSeconds == 0f) model.Loading = false;
        // The page's time is counted in frames of a sixtieth of a second. The limit of 10 seconds
        // ends the loop if the page never closes, and the assertion after it then fails.
        while (pageObject.ActiveSelf && shown < 10f)
        {
            _host.Step();
            shown += 1f / 60f;
            if (shown >= loadSeconds) model.Loading = false;
        }
        Assert.False(pageObject.ActiveSelf);
        // The allowance is 3 frames early and 12 frames late, which covers rounding and the frames
        // needed to close.
        Assert.InRange(shown, shownAtLeast - 0.05f, shownAtLeast + 0.2f);
        Assert.Equal((1, 1), (model.Started, model.Finished));
    }

    [Fact]
    public void TheStandKeepsItsExhibitForInvalidAndTheSameHeroAndReplacesItForAnotherKind()
    {
        var stand = new GameObject("stand").AddComponent<HeroPresentation>();
        stand.Init(LobbyScene.BuildExhibitFactory());
        stand.ShowExhibitHero(ObjectType.Hero_2);
        var first = stand.HeroInstance!;
        stand.ShowExhibitHero(ObjectType.Invalid);
        Assert.Same(first, stand.HeroInstance);
        // Hiding keeps the exhibit: showing the same hero again must bring back the same object,
        // active, instead of building another.
        stand.HideExhibitHero();
        stand.ShowExhibitHero(ObjectType.Hero_2);
        Assert.Same(first, stand.HeroInstance);
        Assert.True(first.ActiveSelf);

        stand.ShowExhibitHero(ObjectType.Boss_04_HouYa);
        _host.Step();
        // The engine's comparison treats a destroyed object as null although the variable still
        // refers to it. The frame before lets the destruction take effect.
        Assert.True(first == null);
        Assert.NotNull(stand.HeroInstance);
        Assert.Null(HeroPresentation.Greeting(ObjectType.Boss_04_HouYa));
        Assert.Equal(AudioClipType.Hero05_Show, HeroPresentation.Greeting(ObjectType.Hero_5));
    }

    [Fact]
    public void TheDesktopEntryPlayedWithKeysAndAClickShowsTheHeroesPicksOneAndLeadsToTheGamesEntry()
    {
        var prefs = new CountingPrefs();
        // Marks the title as already watched, so that the first key can skip it.
        prefs.SetInt(TitleVideo.FirstWatchKey, 1);
        var gameEntered = false;
        SceneManager.Register("GameEntry", _ => gameEntered = true);
        DesktopFrontEnd.Start("GameEntry", texts: null, FrontEndContent.Load(Ferrowind.Game.Profile.Settings.SettingsLoader.DefaultContentRoot));
        // The preferences are swapped before the first frame is stepped, so the title runs with
        // the mark set above.
        GameObject.FindAnyObjectOfType<TitleVideo>()!.Prefs = prefs;
        _host.Step(2);
        Tap(KeyCode.Space);
        var menu = GameObject.FindAnyObjectOfType<EntryMenuView>();
        Assert.NotNull(menu);
        Assert.True(_host.RunUntil(() => menu._isLoad, maxFrames: 30));
        Tap(KeyCode.Space);
        // The menu was found alive before, so comparing equal to null now means that entering the
        // lobby destroyed it.
        Assert.True(menu == null);

        // The heroes come up one a frame, each in its first look; the input manager picks heroes by clicks.
        _host.Step(12);
        var groups = GameObject.FindAnyObjectOfType<HeroSelectionControl>()!._lobbyHeroDisplayGroupsArray;
        Assert.Equal(5, groups.Count(g => g.GameObject.ActiveInHierarchy));
        Assert.Equal(InputMode.LobbyHeroSelection, WorldManager.Instance.InputManager!.CurrentInputMode);

        var camera = Camera.Main!;
        var lancer = camera.WorldToScreenPoint(LobbyScene.HeroPlace(2) + new Vector3(0f, 1.1f, 0f));
        _input.Device.MoveMouse(new Vector2(lancer.X, lancer.Y));
        Tap(KeyCode.Mouse0);
        _host.Step(2);
        Assert.Equal([(object)ObjectType.Hero_3], _selected);
        var page = GameObject.FindAnyObjectOfType<LobbyHeroPage>()!;
        Assert.True(page.GameObject.ActiveInHierarchy);
        Assert.Equal(ObjectType.Hero_3, page.Hero);
        Assert.True(GameObject.FindAnyObjectOfType<LobbySceneController>()!.IsSelection);
        Assert.NotNull(GameObject.FindAnyObjectOfType<HeroPresentation>()!.HeroInstance);
        // The page's info panel follows the pick.
        Assert.Equal(HeroCategory.Hero_C, GameObject.FindAnyObjectOfType<HeroInfoUI>()!.Shown);

        // Without the player's profile the choice is kept nowhere; the game's entry still comes up.
        page.Choose();
        _host.Step(3);
        Assert.True(gameEntered);
    }

    private void Tap(KeyCode key)
    {
        _input.Device.Press(key);
        _host.Step();
        _input.Device.Release(key);
        _host.Step();
    }
}
