using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Scenes;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Settings.Meta;
using Ferrowind.Game.Ui.Frontend;
using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Game.Ui.Lobby;

/// <summary>
/// The lobby's home page: the call to choose a hero. A picked hero (<c>SelectHeroDone</c>) opens the hero page.
/// </summary>
public sealed class LobbyHomePage : PageView
{
    public PlayerProfileUI? _profile;
    public Label? _nextRun;
    public ChangeLogUI? _changeLog;

    /// <summary>The player's profile record, whose hero is the next run's; the first hero without one.</summary>
    [Inject(Optional = true)]
    public PlayerData? Player { get; set; }

    /// <summary>The page comes up with the player's card on the next run's hero.</summary>
    public override void Show()
    {
        base.Show();
        if (_profile is null) return;
        var look = LobbyHeroChoice.Stored(Player);
        var index = FrontEndText.HeroIndex(look);
        if (index < 0) (look, index) = (ObjectType.Hero_1, 0);
        _profile.Show();
        _profile.ChangeProfile((HeroCategory)index, LobbyScene.Heroes[index].Skin == look ? Heroes.HeroSkinType.Skin_B : Heroes.HeroSkinType.Skin_A);
        if (_nextRun is not null)
        {
            var name = new LocalizeText(FrontEndText.HeroNameBase + index, look.ToString()).Text;
            var format = new LocalizeText(FrontEndText.NextRunHero, "Next run's hero: {0}").Text;
            _nextRun.Text = format.Contains("{0}", StringComparison.Ordinal) ? format.Replace("{0}", name, StringComparison.Ordinal) : format + name;
        }
    }
}

/// <summary>
/// The page of the hero picked in the lobby: its name and line beside the exhibit stand, which shows it. "Play as
/// this hero" makes it the next run's hero and goes to the game's menu; "Back" (or Escape) returns to the
/// line-up.
/// </summary>
public sealed class LobbyHeroPage : PageView
{
    public Label? _name, _line;
    public Button? _play, _back;
    public UIPages? _pages;
    public HeroChangeSkinUI? _skin;
    public HeroInfoUI? _info;
    public HeroInfoSetting? _heroInfoSetting;
    public ObjectType _hero = ObjectType.Invalid;

    /// <summary>The scene the game's menu starts from; loaded in place of the front end once a hero is chosen.</summary>
    public string _gameEntryScene = "Entry";

    /// <summary>The player's profile record, where the choice is kept; none in a front end without a profile.</summary>
    [Inject(Optional = true)]
    public PlayerData? Player { get; set; }

    private DelegateEventHandler? _onSelected;

    public ObjectType Hero => _hero;

    /// <summary>Wires the buttons and listens for picks from the start, while the page is still hidden.</summary>
    public void Listen()
    {
        _play?.OnClick.AddListener(Choose);
        _back?.OnClick.AddListener(BackToLineUp);
        MessageCenter.Instance.Register(LogicMessageType.SelectHeroDone, _onSelected ??= OnSelectHeroDone);
    }

    protected override void OnDestroy()
    {
        if (_onSelected is not null) MessageCenter.Instance.UnRegister(LogicMessageType.SelectHeroDone, _onSelected);
    }

    protected override void Update()
    {
        if (Engine.Input.Input.GetKeyDown(Engine.Input.KeyCode.Escape)) BackToLineUp();
    }

    private void OnSelectHeroDone(Message message)
    {
        if (message.Data is not ObjectType hero || FrontEndText.HeroIndex(hero) < 0) return;
        _hero = hero;
        var index = FrontEndText.HeroIndex(hero);
        if (_name) _name!.Text = new LocalizeText(FrontEndText.HeroNameBase + index, hero.ToString()).Text;
        if (_line) _line!.Text = new LocalizeText(FrontEndText.HeroLineBase + index, "").Text;
        Presentation?.ShowExhibitHero(hero);
        if (_info is not null && _heroInfoSetting?.GetHeroInfo((HeroCategory)index) is { } record)
            _info.Fill((HeroCategory)index, record);
        if (_skin is not null)
        {
            _skin._heroPresentation ??= Presentation;
            _skin.TryToShow((HeroCategory)index);
        }
        _pages?.SwitchPage<LobbyHeroPage>();
    }

    private static HeroPresentation? Presentation => GameObject.FindAnyObjectOfType<HeroPresentation>();

    public void BackToLineUp()
    {
        if (!GameObject.ActiveSelf) return;
        Presentation?.HideExhibitHero();
        _skin?.Hide();
        MessageCenter.Instance.PostMessage(LogicMessageType.ResumeToSelectionView);
        _pages?.SwitchPage<LobbyHomePage>();
    }

    /// <summary>
    /// The chosen hero (in the look the lobby shows) becomes the next run's, and the game's menu comes up. A look the
    /// player does not own (a hero the store sells) is not given away here: the profile keeps its hero.
    /// </summary>
    public void Choose()
    {
        if (_hero == ObjectType.Invalid) return;
        var look = ShownLook(_hero);
        if (Player is not null && Player.Skins.Contains((int)look)) LobbyHeroChoice.Store(Player, look);
        SceneManager.LoadSceneAsync(_gameEntryScene, LoadSceneMode.Single);
    }

    /// <summary>The look the lobby shows for the hero: its display group's active skin, else the hero's first look.</summary>
    public static ObjectType ShownLook(ObjectType hero)
    {
        foreach (var group in GameObject.FindAnyObjectOfType<HeroSelectionControl>()?._lobbyHeroDisplayGroupsArray ?? [])
        {
            if (LobbyScene.Heroes[(int)group.HeroCategory].Hero != hero) continue;
            if (group._heroSkinTemplateMap.TryGetValue(Heroes.HeroSkinType.Skin_B, out var skin) && skin is { ActiveSelf: true })
                return LobbyScene.Heroes[(int)group.HeroCategory].Skin;
        }
        return hero;
    }
}
