using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Profile.SaveFile;
using Ferrowind.Game.Profile.Settings.Meta;
using Ferrowind.Game.Ui.Frontend;
using Ferrowind.Game.Ui.Hud;

namespace Ferrowind.Game.Ui.Lobby;

/// <summary>
/// The picked hero's info panel: its profile, its name and title, its four skill icons with a tip per skill, its
/// attribute chart and the keepsakes it has gathered in earlier runs. The skill tips stay off for a moment after
/// the panel opens, so a pointer resting where an icon appears opens none.
/// </summary>
public sealed class HeroInfoUI : Behaviour
{
    public const int SkillCount = HeroInfo.SkillSlots;

    /// <summary>The profile's format arguments: an indent, the opening and closing of a highlight, a new indented paragraph.</summary>
    public const string Indent = "\u3000\u3000";
    public const string HighlightOpen = "<b><color=white>";
    public const string HighlightClose = "</color></b>";
    public const string NewParagraph = "\n" + Indent;

    public Label? _profile;
    public Image? _heroNameLocalizeImage, _godNameLocalizeImage;

    /// <summary>The name and title as lettering, shown where their pictures are missing.</summary>
    public Label? _heroNameText, _godNameText;

    public HeroAttributeUI? _heroAttributeUI;
    public Transform? _skillsParent;
    public MouseHoverTip? _skillMouseHoverTip;
    public HeroInfoSkilTipPanel? _heroInfoSkilTipPanel;
    public InventoryItemPanel? _heroInfoItemPanel;
    public GameObject? _eventIconTemplate;
    public float _hoverWaitTime = 1f;
    public string[] _skillName = new string[SkillCount];
    public string[] _skillDescriptions = new string[SkillCount];
    public string[] _skillDescriptionsInGame = new string[SkillCount];
    private TimerHandle? _delayTimer;

    /// <summary>The save data whose keepsakes are shown; the scene's save file when null.</summary>
    public VornSerializableGameData? SaveData { get; set; }

    /// <summary>The picture of each hero's attribute chart, by category, used where the record has none.</summary>
    public Func<HeroCategory, Sprite?>? AttributeCharts { get; set; }

    public HeroCategory? Shown { get; private set; }

    protected override void OnEnable()
    {
        if (_skillMouseHoverTip is not null) _skillMouseHoverTip.Enabled = false;
        _delayTimer?.Dispose();
        _delayTimer = Timers.After(_hoverWaitTime, () =>
        {
            if (_skillMouseHoverTip is not null) _skillMouseHoverTip.Enabled = true;
        }, owner: this);
    }

    public void Fill(HeroCategory category, HeroInfo info)
    {
        Shown = category;
        CleanItemIfo();
        if (KeyMaps.SaveData(SaveData) is { } save)
            foreach (var item in save.GetOwnEventItemEnumerator(category))
                FillItemIfo(item.EventItemType, item.EventItemCount);

        if (_profile is not null) _profile.Text = FormatProfile(info.HeroProfile.Text);
        ShowName(_heroNameLocalizeImage, _heroNameText, info.HeroNameLocalizeImages.GetSprite(), info.HeroName.Text);
        ShowName(_godNameLocalizeImage, _godNameText, info.GodNameLocalizeImages.GetSprite(), info.GodName.Text);

        for (var i = 0; i < SkillCount; i++)
        {
            _skillName[i] = info.HeroSkillName[i].Text;
            _skillDescriptions[i] = info.HeroSkillDescription[i].Text;
            _skillDescriptionsInGame[i] = info.HeroSkillDescriptionInGame[i].Text;
            if (_skillsParent is null || i >= _skillsParent.ChildCount) continue;
            if (_skillsParent.GetChild(i).GameObject.GetComponent<CommonIconUI>() is not { } icon) continue;
            icon.SetImage(info.HeroSkillIcon[i]);
            if (_skillMouseHoverTip is not null && icon.EventTrigger is { } trigger) _skillMouseHoverTip.BindMouseEvent(trigger, i);
        }
        if (_heroInfoSkilTipPanel is not null)
        {
            _heroInfoSkilTipPanel.SkillName = _skillName;
            _heroInfoSkilTipPanel.SkillDescriptions = _skillDescriptions;
        }
        // The record names its chart by language; where it has no picture the chart painted from the hero's figures serves.
        _heroAttributeUI?.Fill(AttributeCharts?.Invoke(category));
    }

    /// <summary>The profile text with its indent, highlight and paragraph marks filled in; a text that is no format shows as written.</summary>
    public static string FormatProfile(string text)
    {
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, text, Indent, HighlightOpen, HighlightClose, NewParagraph);
        }
        catch (FormatException)
        {
            return text;
        }
    }

    public void CleanItemIfo() => _heroInfoItemPanel?.Clean();

    public void FillItemIfo(ItemType type, int count)
    {
        if (!Tool.IsEventItem(type) || _heroInfoItemPanel is null || _eventIconTemplate is null) return;
        _heroInfoItemPanel.AddItem(_eventIconTemplate, type, count);
    }

    private static void ShowName(Image? image, Label? lettering, IconSprite? picture, string text)
    {
        // Names are authored as lettering until pictures of them exist.
        var hasPicture = picture is not null && image is not null;
        image?.GameObject.SetActive(hasPicture);
        if (lettering is null) return;
        lettering.GameObject.SetActive(!hasPicture);
        lettering.Text = text;
    }
}

/// <summary>The tip of the hero info panel's skills: the hovered skill's name and description beside its icon, which grows while hovered.</summary>
public sealed class HeroInfoSkilTipPanel : Behaviour
{
    public string[] SkillName = new string[HeroInfoUI.SkillCount];
    public string[] SkillDescriptions = new string[HeroInfoUI.SkillCount];
    public MouseHoverTip? _mouseHoverTip;
    public Transform? _slotsParentTransform;
    public bool _isIconScale = true;
    public float _iconScale = 1f;
    private bool _bound;

    public MouseHoverTip? MouseHoverTip => _mouseHoverTip;
    public Transform? SlotsParentTransform => _slotsParentTransform;

    public void Init()
    {
        if (_bound || _mouseHoverTip is null) return;
        _bound = true;
        _mouseHoverTip.StartShowTipAction += StartShowTip;
        _mouseHoverTip.HideTipAction += HideTip;
    }

    protected override void OnDestroy()
    {
        if (!_bound || _mouseHoverTip is null) return;
        _mouseHoverTip.StartShowTipAction -= StartShowTip;
        _mouseHoverTip.HideTipAction -= HideTip;
    }

    public void StartShowTip(int slot, GameObject tip)
    {
        if (_slotsParentTransform is null || slot < 0 || slot >= _slotsParentTransform.ChildCount) return;
        var at = _slotsParentTransform.GetChild(slot);
        if (_isIconScale) at.LocalScale = new Vector3(_iconScale, _iconScale, 0f);
        tip.GetComponent<CommonTipPanel>()?.FillTip(Entry(SkillName, slot), Entry(SkillDescriptions, slot));
        tip.Transform.Position = at.Position;
    }

    public void HideTip()
    {
        if (_slotsParentTransform is null) return;
        for (var i = 0; i < _slotsParentTransform.ChildCount; i++)
            _slotsParentTransform.GetChild(i).LocalScale = new Vector3(1f, 1f, 0f);
    }

    private static string Entry(string[] texts, int slot) => slot < texts.Length ? texts[slot] ?? "" : "";
}

/// <summary>The hero's attribute chart.</summary>
public sealed class HeroAttributeUI : Behaviour
{
    public Image? _infoImage;

    public void Fill(Sprite? sprite)
    {
        if (_infoImage is not null) _infoImage.Sprite = sprite;
    }
}
