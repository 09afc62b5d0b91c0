using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Popups;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Settings.Meta;
using Ferrowind.Game.Ui.Localization;
using R3;

namespace Ferrowind.Game.Meta.ViewModels;

/// <summary>What every screen does with buttons, popups, item buttons and hit-point bars, in the reactive style.</summary>
public static class ScreenExtensions
{
    /// <summary>One event per click; the button's other handlers stay, and disposing removes only this one.</summary>
    public static Observable<Unit> OnClickAsObservable(Button button) => button.OnClickAsObservable();

    /// <summary>One event each time the popup has finished hiding; never completes by itself.</summary>
    public static Observable<Unit> OnHideAsObservable(Popup popup) =>
        Observable.FromEvent<Action<Popup>, Unit>(
            static next => _ => next(Unit.Default),
            handler => popup.HideFinished += handler,
            handler => popup.HideFinished -= handler);

    /// <summary>
    /// Dresses an item button: the item's icon, its name (text 1200 + the item type) when there is a label, and a
    /// click that runs <paramref name="onClick"/> in place of every handler the button had.
    /// </summary>
    public static void SetItemButton(Button button, Image image, Label? label, ItemType item, IconSpriteSetting icons, Action onClick)
    {
        image.OverrideSprite = ItemSprite(item, icons);
        if (label is not null)
            label.Text = ItemName(item);
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(onClick);
    }

    /// <summary>The item's icon painted as a sprite; an item without one in the settings gets one guessed from its name.</summary>
    public static Sprite? ItemSprite(ItemType item, IconSpriteSetting icons) =>
        Paint(icons.GetIcon(item)) ?? new IconAtlasBuilder("items").Add(item.ToString()).Build().GetSprite(item.ToString());

    /// <summary>An icon of the icon settings painted as a sprite (a new picture each call: keep it); null for none.</summary>
    public static Sprite? Paint(IconSprite? icon) =>
        icon is { } found ? new IconAtlasBuilder(found.Atlas.ToString()).Add(found.Name).Build().GetSprite(found.Name) : null;

    /// <summary>The item's name on buttons (text 1200 + the item type, else 1000 + the item type, else its catalogue name).</summary>
    public static string ItemName(ItemType item)
    {
        // The button name, else the notification name, else the catalogue's own name.
        if (LocalizationManager.Exist && LocalizationManager.Instance is { } texts)
            foreach (var id in (ReadOnlySpan<int>)[LocalizeId.ITEM_BUTTON_NAME_BASE + (int)item, LocalizeId.ITEM_NAME_BASE + (int)item])
                if (texts.TryGetLocalizeText(id, out var text))
                    return text;
        return item.ToString();
    }

    /// <summary>
    /// A Core entity's bar: over its position by its bar offset, filled by hit points over their maximum (0 for a
    /// maximum of 0). The entity must carry hit points, their maximum, a position and a bar offset.
    /// </summary>
    public static SliderBarR.Data ToHpBarDataUnsafe(CoreEntity entity)
    {
        var max = entity.maxHp.Value;
        return new SliderBarR.Data
        {
            Position = entity.position.Value + Vector3.UnitY * entity.hpBarOffsetR.Value,
            Value = max == 0 ? 0f : (float)entity.hp.Value / max,
        };
    }
}
