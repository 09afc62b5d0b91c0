using System.Numerics;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Popups;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Profile.Settings.Meta;
using Ferrowind.Game.Ui.Localization;
using R3;

namespace Ferrowind.Game.Meta;

/// <summary>The skill choice after a level: a row of cards, one offered item each; the first tap is the answer.</summary>
public interface ISkillUpgradePopup
{
    /// <summary>How many cards the popup can show.</summary>
    int SkillCount { get; }

    /// <summary>Shows the offer on the first cards; the stream gives the first tapped card's item once, then completes.</summary>
    Observable<ItemType> Show(IReadOnlyList<ItemType> items);
}

/// <summary>
/// The skill-choice popup. It shows itself a tenth of a second (real time) after it is asked, over the pause its
/// view already holds: it never pauses a second time, so nothing depends on a level change lifting the first.
/// Cards beyond the offer are hidden.
/// </summary>
public class SkillUpgradePopup : Popup<ItemType>, ISkillUpgradePopup, IPopupContent
{
    /// <summary>Seconds of real time between the request and the popup coming up.</summary>
    public const float ShowDelaySeconds = 0.1f;

    public Button[] _skillButtons = [];

    private IconSpriteSetting? _setting;

    public int SkillCount => _skillButtons.Length;

    /// <summary>The items on the cards, in card order.</summary>
    public IReadOnlyList<ItemType> Offer { get; private set; } = [];

    [Inject]
    public void Init(IconSpriteSetting setting) => _setting = setting;

    public Observable<ItemType> Show(IReadOnlyList<ItemType> items)
    {
        HideOnBack = false;
        Offer = items;
        var wired = Math.Min(items.Count, _skillButtons.Length);
        for (var i = 0; i < _skillButtons.Length; i++)
        {
            var card = _skillButtons[i];
            card.GameObject.SetActive(i < wired);
            if (i >= wired)
                continue;
            var item = items[i];
            var (icon, name) = OfferLook.Parts(card);
            if (_setting is not null && icon is not null)
                ScreenExtensions.SetItemButton(card, icon, name, item, _setting, () => Answer(item));
            else
                card.OnClick.AddListener(() => Answer(item));
        }
        Timers.After(ShowDelaySeconds, () =>
        {
            if (State == PopupState.Idle)
                Show();
        }, TimeKind.Unscaled, this);
        return Result;
    }

    public void BuildContent(string field)
    {
        const int Cards = 4;
        var size = new Vector2(Cards * 176f + 40f, 380f);
        OfferLook.Frame(GameObject, size, new Color(0.1f, 0.13f, 0.24f, 0.97f), new Color(0.45f, 0.6f, 1f), OfferLook.Text(LocalizeId.OFFER_SKILL_TITLE, "Choose a skill"));
        _skillButtons = new Button[Cards];
        for (var i = 0; i < Cards; i++)
            _skillButtons[i] = OfferLook.ItemCard(Transform, "Card" + i, new Color(0.3f, 0.36f, 0.7f), new Vector2((i - (Cards - 1) / 2f) * 176f, -20f), new Vector2(160f, 250f));
    }
}

public sealed class SkillUpgradePopupFactory : Factory<ISkillUpgradePopup> { }
