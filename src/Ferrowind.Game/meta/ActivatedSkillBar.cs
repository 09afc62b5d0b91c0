using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Profile.Settings.Meta;

namespace Ferrowind.Game.Meta;

/// <summary>
/// The heads-up row of what the hero carries, rebuilt every frame: each active talent with its runs left and level,
/// each item, then the temporary items with time left, soonest to end first, counting whole seconds and blinking
/// ever faster in their last seconds. Icons are reused from frame to frame and made only when the row grows; their
/// pictures are painted once per kind.
/// </summary>
public class ActivatedSkillBar : Behaviour
{
    public ActivatedSkill? _skillTemplate;
    public Image? _imageBg;

    private HeroViewModelR? _hero;
    private TalentViewModel? _talent;
    private IconSpriteSetting? _icons;
    private readonly List<(Sprite? Sprite, TimeSpan Timer, int Countdown, int Level)> _entries = new(16);
    private readonly List<(ItemType Item, float Left)> _timed = new(8);
    private readonly Dictionary<ItemType, Sprite?> _itemSprites = new();
    private readonly Dictionary<int, Sprite?> _talentSprites = new();

    /// <summary>The entries of the last frame, in order.</summary>
    public IReadOnlyList<(Sprite? Sprite, TimeSpan Timer, int Countdown, int Level)> Entries => _entries;

    [Inject]
    public void Inject(HeroViewModelR hero, TalentViewModel talent, IconSpriteSetting icons)
    {
        _hero = hero;
        _talent = talent;
        _icons = icons;
    }

    protected override void LateUpdate() => Rebuild();

    /// <summary>Works out the entries and fills the icons (each frame).</summary>
    public void Rebuild()
    {
        if (_hero is null || _skillTemplate is null)
            return;
        _entries.Clear();
        var levels = _hero.GetTalentLevelList();
        for (var id = 0; id < levels.Length; id++)
            if (levels[id] >= 0 && _talent is { } talents)
                _entries.Add((TalentSprite(id), TimeSpan.MaxValue, talents.GetTimes(id), talents.GetLevel(id)));
        if (_hero.Inventory is { } inventory)
        {
            foreach (var item in inventory.ItemMap.Keys)
                _entries.Add((ItemSprite(item), TimeSpan.MaxValue, -1, -1));
            _timed.Clear();
            foreach (var (item, data) in inventory.TemporaryItemMap)
                if (data.Item is { RemainingTime: > 0f } timed)
                    Insert(item, timed.RemainingTime);
            foreach (var (item, left) in _timed)
                _entries.Add((ItemSprite(item), TimeSpan.FromSeconds(left), (int)left, -1));
        }
        var existing = Transform.ChildCount;
        for (var i = 0; i < _entries.Count; i++)
        {
            var icon = i < existing ? Transform.GetChild(i).GameObject.GetComponent<ActivatedSkill>()! : GameObject.Instantiate(_skillTemplate.GameObject, Transform, false).GetComponent<ActivatedSkill>()!;
            if (!icon.GameObject.ActiveSelf)
                icon.GameObject.SetActive(true);
            icon.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(i * 54f + 24f, -24f);
            var (sprite, timer, countdown, level) = _entries[i];
            icon.Fill(sprite, timer, countdown, level);
        }
        for (var i = _entries.Count; i < existing; i++)
            if (Transform.GetChild(i).GameObject is { ActiveSelf: true } surplus)
                surplus.SetActive(false);
        if (_imageBg is not null)
            _imageBg.Enabled = _entries.Count > 0;
    }

    // Soonest first; equal times keep the inventory's order.
    private void Insert(ItemType item, float left)
    {
        var at = _timed.Count;
        while (at > 0 && _timed[at - 1].Left > left)
            at--;
        _timed.Insert(at, (item, left));
    }

    private Sprite? ItemSprite(ItemType item)
    {
        if (!_itemSprites.TryGetValue(item, out var sprite))
            _itemSprites[item] = sprite = _icons is null ? null : ScreenExtensions.ItemSprite(item, _icons);
        return sprite;
    }

    private Sprite? TalentSprite(int id)
    {
        if (!_talentSprites.TryGetValue(id, out var sprite))
            _talentSprites[id] = sprite = ScreenExtensions.Paint(_talent?.GetIcon(id));
        return sprite;
    }

    private const int PremadeIcons = 16;

    /// <summary>The row under the level badge, with its icon template asleep beside it.</summary>
    public static ActivatedSkillBar Build(Transform canvas)
    {
        var row = InterfaceFactory.CreateRect(canvas, "ActivatedSkillBar");
        row.Place(new Vector2(0f, 1f), new Vector2(24f, -86f), new Vector2(600f, 52f), new Vector2(0f, 1f));
        var templates = InterfaceFactory.CreateRect(canvas, "ActivatedSkillTemplate");
        templates.GameObject.SetActive(false);
        var bar = row.GameObject.AddComponent<ActivatedSkillBar>();
        bar._skillTemplate = ActivatedSkill.BuildTemplate(templates.Transform);
        // A row's worth of icons is made with the bar, asleep until entries need them.
        for (var i = 0; i < PremadeIcons; i++)
            GameObject.Instantiate(bar._skillTemplate.GameObject, row.Transform, false).SetActive(false);
        return bar;
    }
}
