/*
 * Draws the mini-map from events raised by its model. Init subscribes to them; position events
 * create an icon the first time an id appears and place it every time, while PrepareMapData sets
 * the picture and its proportions. Icon places depend on the size of _iconParentTransform, so when
 * that size changes the view calls MapSizeChanged, and the icons move once position events come
 * again. OnReset empties the view, and Unbind takes every handler off the model.
 */
using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Ui.Frontend;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>
/// The mini-map: the level's picture fitted to its frame and one icon per hero (the main hero's own, turned with
/// its heading) and per chest seen, moved as the model says. The mini-map key shows and hides it.
/// </summary>
public class LevelMapView : Behaviour
{
    public GameObject? _mainHeroIconTemplate;
    public GameObject? _heroIconTemplate;
    public GameObject? _chestIconTemplate;
    public Image? _mapImage;
    public RectTransform? _iconParentTransform;
    public AspectRatioFitter? _ratioFitter;
    public UIRectChangeNotifier? _rectChangeNotifier;
    public SimpleAnimationCtrl? _buttonAnimaCtrl;

    private ILevelMapViewModel? _viewModel;
    private readonly Dictionary<int, LevelMapIconUI> _heroIconMap = new();
    private readonly Dictionary<uint, LevelMapIconUI> _chestIconMap = new();
    /// <summary>
    /// Whether OnMapRectChanged is subscribed. It keeps a later PrepareMapData from subscribing
    /// twice and tells OnDestroy if there is anything to undo.
    /// </summary>
    private bool _watchingRect;
    /// <summary>
    /// The parent's size when an icon was last placed; Update compares it with the current one.
    /// </summary>
    private Vector2 _placedIn;

    public IReadOnlyDictionary<int, LevelMapIconUI> HeroIcons => _heroIconMap;

    public IReadOnlyDictionary<uint, LevelMapIconUI> ChestIcons => _chestIconMap;

    [Inject]
    public void Init(ILevelMapViewModel viewModel)
    {
        // Leaves the earlier model first, so a second Init neither keeps its events coming nor
        // doubles the handlers.
        Unbind();
        _viewModel = viewModel;
        viewModel.PrepareMapDataAction += PrepareMapData;
        viewModel.UpdateHeroPositionAction += UpdateHeroPosition;
        viewModel.RemoveHeroAction += RemoveHero;
        viewModel.ResetAction += OnReset;
        viewModel.SwitchDisplay += OnSwitchDisplay;
        viewModel.ShowChestPositionAction += OnShowChestPositionAction;
        viewModel.RemoveChestAction += OnRemoveChestAction;
    }

    protected override void Start()
    {
        _viewModel?.DisplayTopViewMap(true);
        PlayButtonAnimation(true);
    }

    // The fitter sizes the picture in the layout pass, which reports no change the first time it lays a rectangle
    // out: icons placed before that pass are placed again once the size they were placed in is out of date.
    protected override void Update()
    {
        if (_iconParentTransform is null || (_heroIconMap.Count == 0 && _chestIconMap.Count == 0)) return;
        // Place records the new size, so the asking stops once an icon has been placed again;
        // until then it repeats at each Update.
        if (_iconParentTransform.Rect.Size != _placedIn) _viewModel?.MapSizeChanged();
    }

    protected override void OnDestroy()
    {
        Unbind();
        if (_watchingRect && _rectChangeNotifier is not null) _rectChangeNotifier.OnRectTransformChangeAction -= OnMapRectChanged;
    }

    private void Unbind()
    {
        // The field is cleared at the end, so a further call does nothing. Each event added in
        // Init needs its removal here.
        if (_viewModel is not { } model) return;
        model.PrepareMapDataAction -= PrepareMapData;
        model.UpdateHeroPositionAction -= UpdateHeroPosition;
        model.RemoveHeroAction -= RemoveHero;
        model.ResetAction -= OnReset;
        model.SwitchDisplay -= OnSwitchDisplay;
        model.ShowChestPositionAction -= OnShowChestPositionAction;
        model.RemoveChestAction -= OnRemoveChestAction;
        _viewModel = null;
    }

    public void Display(bool show)
    {
        GameObject.SetActive(show);
        _viewModel?.DisplayTopViewMap(show);
        PlayButtonAnimation(show);
    }

    /// <summary>
    /// The model raises this event, so the view can be brought back while its own object is
    /// switched off.
    /// </summary>
    private void OnSwitchDisplay() => Display(!GameObject.ActiveSelf);

    private void PlayButtonAnimation(bool shown)
    {
        // A button animation still running is not interrupted: on a quick second press the map
        // switches but the button's motion is skipped.
        if (_buttonAnimaCtrl is not { IsValid: true, IsStop: true } animation) return;
        if (shown) animation.ReversePlay(100f);
        else animation.Play();
    }

    private void PrepareMapData(LevelMapInfo info)
    {
        if (_mapImage is null) return;
        // A different picture is let go even when the new level has none; the same sprite is kept.
        if (_mapImage.Sprite is { } old && old != info.MapSprite) ReleaseMapPicture();
        if (info.MapSprite is not { } sprite)
        {
            _mapImage.Enabled = false;
            return;
        }
        _mapImage.Sprite = sprite;
        _mapImage.Enabled = true;
        // A sprite 512 wide and 256 high gives a ratio of 2. The height test avoids a division by
        // zero.
        if (_ratioFitter is not null && sprite.Rect.Height > 0f) _ratioFitter.AspectRatio = sprite.Rect.Width / sprite.Rect.Height;
        if (_rectChangeNotifier is not null && !_watchingRect)
        {
            _rectChangeNotifier.OnRectTransformChangeAction += OnMapRectChanged;
            _watchingRect = true;
        }
    }

    // The picture is painted for its level alone; dropping the image's hold on it is all a release needs.
    private void ReleaseMapPicture()
    {
        if (_mapImage is not null) _mapImage.Sprite = null;
    }

    private void OnMapRectChanged() => _viewModel?.MapSizeChanged();

    private void UpdateHeroPosition(int index, Vector2 position, float heading, bool isMainHero)
    {
        // isMainHero matters only when the icon is made; for an index already in the map the
        // template is not chosen again.
        if (!_heroIconMap.TryGetValue(index, out var icon))
        {
            // Without a template or parent nothing is stored, so the next position event tries
            // again.
            if (MakeIcon(isMainHero ? _mainHeroIconTemplate : _heroIconTemplate) is not { } made) return;
            _heroIconMap[index] = icon = made;
        }
        Place(icon, position, heading);
    }

    private void OnShowChestPositionAction(uint id, Vector2 position, float heading)
    {
        if (!_chestIconMap.TryGetValue(id, out var icon))
        {
            if (MakeIcon(_chestIconTemplate) is not { } made) return;
            _chestIconMap[id] = icon = made;
        }
        Place(icon, position, heading);
    }

    private LevelMapIconUI? MakeIcon(GameObject? template)
    {
        if (template is null || _iconParentTransform is null) return null;
        var copy = GameObject.Instantiate(template, _iconParentTransform.Transform);
        copy.SetActive(true);
        return copy.GetComponent<LevelMapIconUI>();
    }

    private void Place(LevelMapIconUI icon, Vector2 position, float heading)
    {
        if (_iconParentTransform is null) return;
        _placedIn = _iconParentTransform.Rect.Size;
        icon.Place(_iconParentTransform, position, heading);
    }

    private void RemoveHero(int index)
    {
        // Forgetting the index lets a later position event make a fresh icon for it.
        if (_heroIconMap.Remove(index, out var icon)) GameObject.Destroy(icon.GameObject);
    }

    private void OnRemoveChestAction(uint id)
    {
        if (_chestIconMap.Remove(id, out var icon)) GameObject.Destroy(icon.GameObject);
    }

    /// <summary>
    /// Clears the icons and picture but keeps the model bound and the rectangle watched, so the
    /// next level's events can fill the view again.
    /// </summary>
    private void OnReset()
    {
        foreach (var icon in _heroIconMap.Values) GameObject.Destroy(icon.GameObject);
        foreach (var icon in _chestIconMap.Values) GameObject.Destroy(icon.GameObject);
        _heroIconMap.Clear();
        _chestIconMap.Clear();
        ReleaseMapPicture();
        if (_mapImage is not null) _mapImage.Enabled = false;
    }
}
