using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.SaveFile;
using Ferrowind.Game.Ui.Frontend;

namespace Ferrowind.Game.Ui.Lobby;

/// <summary>One hero's skins as the skin panel shows them.</summary>
public sealed class HeroSkinData
{
    public HeroCategory HeroCategory;
    public DctionaryHeroSkinInfo DictionaryHeroSkinInfoMap = new();
}

/// <summary>
/// The skin panel of a picked hero: once the hero has completed the game its button switches between the hero's two
/// skins (the stand and the lobby's display follow, the choice is kept in the current-skin map, and the look switched
/// to becomes the next run's hero in the player's profile); before that the button shows the lock tip for a moment.
/// </summary>
public sealed class HeroChangeSkinUI : Behaviour
{
    public Button? _changeButton;
    public Image? _skinImage, _lockImage;
    public HeroPresentation? _heroPresentation;
    public GameObject? _lockTip;
    public float _lockTipShowTime = 1f;
    public HeroSkinData[] _heroSkinDatas = new HeroSkinData[5];
    public HeroCategory _currentHeroCategory;
    public HeroSkinData? _currentHeroSkinData;
    public int _skinIndex;
    private TimerHandle? _tipSubscribe;

    /// <summary>The save data that says which heroes completed the game; the scene's save file when null.</summary>
    public VornSerializableGameData? SaveData { get; set; }

    /// <summary>The player's profile record: the panel opens on the look it holds, and a switch keeps the new look there.</summary>
    [Inject(Optional = true)]
    public PlayerData? Player { get; set; }

    /// <summary>The current skin of each hero; the world's map when null and a world exists, else the panel's own.</summary>
    public DctionaryHeroSkinData? SkinMap { get; set; }

    private DctionaryHeroSkinData CurrentSkins => SkinMap ??= WorldManager.Instance.WorldData?.DictionaryHeroSkinData ?? new DctionaryHeroSkinData();

    public bool IsLockTipShown => _lockTip is { ActiveSelf: true };

    public void TryToShow(HeroCategory category)
    {
        HeroSkinData? found = null;
        foreach (var data in _heroSkinDatas)
            if (data is not null && data.HeroCategory == category) found = data;
        if (found is null || found.DictionaryHeroSkinInfoMap.Count < 2) return;
        _currentHeroSkinData = found;
        _currentHeroCategory = category;
        if (IsHeroCompletedGame(category)) Unlock();
        else Lock();
        _skinIndex = CurrentSkins.TryGetValue(category, out var skin) ? (int)skin : StoredSkin(found);
        TryChangeSkin();
        GameObject.SetActive(true);
    }

    public void TryChangeSkin()
    {
        if (_currentHeroSkinData is null) return;
        if (!_currentHeroSkinData.DictionaryHeroSkinInfoMap.TryGetValue((HeroSkinType)_skinIndex, out var info))
        {
            if (_skinIndex == 0) return;
            _skinIndex = 0;
            if (!_currentHeroSkinData.DictionaryHeroSkinInfoMap.TryGetValue(HeroSkinType.Skin_A, out info)) return;
        }
        _heroPresentation?.ShowExhibitHero(info.ObjectType);
        MessageCenter.Instance.PostMessage(LogicMessageType.ChangeLobbyHeroSkin,
            new ChangeHeroSkinData { HeroCategory = _currentHeroCategory, HeroSkinType = (HeroSkinType)_skinIndex });
        CurrentSkins[_currentHeroCategory] = (HeroSkinType)_skinIndex;
    }

    public void SwitchSkin()
    {
        _skinIndex = _skinIndex + 1 > 1 ? 0 : _skinIndex + 1;
        TryChangeSkin();
        if (Player is not null && _currentHeroSkinData?.DictionaryHeroSkinInfoMap.TryGetValue((HeroSkinType)_skinIndex, out var info) == true)
            LobbyHeroChoice.Store(Player, info.ObjectType);
    }

    // The skin whose look the profile holds as its hero, else the first.
    private int StoredSkin(HeroSkinData data)
    {
        if (Player is null) return 0;
        foreach (var (type, info) in data.DictionaryHeroSkinInfoMap)
            if ((int)info.ObjectType == Player.Skin) return (int)type;
        return 0;
    }

    public void Unlock()
    {
        if (_lockImage) _lockImage!.GameObject.SetActive(false);
        _changeButton?.OnClick.RemoveAllListeners();
        _changeButton?.OnClick.AddListener(SwitchSkin);
    }

    public void Lock()
    {
        if (_lockImage) _lockImage!.GameObject.SetActive(true);
        _changeButton?.OnClick.RemoveAllListeners();
        _changeButton?.OnClick.AddListener(ShowTip);
    }

    public void ShowTip()
    {
        _lockTip?.SetActive(true);
        _tipSubscribe?.Dispose();
        _tipSubscribe = Timers.After(_lockTipShowTime, () => _lockTip?.SetActive(false), owner: this);
    }

    public void Hide()
    {
        GameObject.SetActive(false);
        _tipSubscribe?.Dispose();
        _tipSubscribe = null;
        _lockTip?.SetActive(false);
    }

    public bool IsHeroCompletedGame(HeroCategory category) =>
        KeyMaps.SaveData(SaveData)?.GetCompeledHeros().Contains(category) == true;
}
