/*
 * Turns world messages into show, update and hide events for label cards. Labels of chests, items
 * and altars are stored by owner entity and end with a hide message or a level clean-up. Revive
 * markers are stored by hero id and end when Tick finds the hero with health again or when the
 * hero is destroyed. Both stores hold the data object that was shown, and Tick sends it again so
 * the view can place the card anew.
 */
using System.Globalization;
using Ferrowind.Engine.Injection;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items;
using Ferrowind.Game.Items.Model;
using Ferrowind.Game.Ui.Frontend;

namespace Ferrowind.Game.Ui;

public interface IFloatingLabelViewModel
{
    event Action<CommonLabelUIData>? ShowLabelAction;
    event Action<uint>? HideLabelAction;
    event Action<CommonLabelUIData>? UpdateLabelAction;
}

/// <summary>
/// One card per world thing the hero stands at: a chest's price, an item's name and descriptions, the altar's
/// marker, and a fallen companion's revive marker. The world posts when a card shows and hides; the view places
/// the cards every frame. A level's clean-up hides all but the revive cards.
/// </summary>
public sealed class FloatingLabelViewModel : IFloatingLabelViewModel, ITickable, IDisposable
{
    private readonly MessageCenter _center;
    private readonly Dictionary<CoreEntity, CommonLabelUIData> _labelDisplayMap = new();
    /// <summary>
    /// Keyed by the hero's UniqueId, while the card has its own generated id in Data.Id; hide
    /// events must carry the latter.
    /// </summary>
    private readonly Dictionary<uint, (CommonLabelUIData Data, CoreEntity? Hero)> _deadmansIdMap = new();
    /// <summary>
    /// Scratch list for Tick, empty between calls.
    /// </summary>
    private readonly List<uint> _revived = new();
    /// <summary>
    /// Kept so that Dispose unregisters the same type and handler pairs that the constructor
    /// registered.
    /// </summary>
    private readonly (LogicMessageType Type, DelegateEventHandler Handler)[] _handlers;

    public FloatingLabelViewModel(MessageCenter center)
    {
        _center = center;
        _handlers =
        [
            (LogicMessageType.ShowChestLabel, OnShowChest), (LogicMessageType.HideChestLabel, OnHide),
            (LogicMessageType.ShowSacrificeItemLabel, OnShowSacrifice), (LogicMessageType.HideSacrificeItemLabel, OnHide),
            (LogicMessageType.ShowItemLabel, OnShowItem), (LogicMessageType.HideItemLabel, OnHide),
            (LogicMessageType.HeroDead, OnHeroDead), (LogicMessageType.HeroDestroy, OnHeroDestroy),
            (LogicMessageType.CleanLevel, OnCleanLevel),
        ];
        foreach (var (type, handler) in _handlers) center.Register(type, handler);
    }

    public event Action<CommonLabelUIData>? ShowLabelAction;
    public event Action<uint>? HideLabelAction;
    public event Action<CommonLabelUIData>? UpdateLabelAction;

    public int Count => _labelDisplayMap.Count + _deadmansIdMap.Count;

    public void Dispose()
    {
        foreach (var (type, handler) in _handlers) _center.UnRegister(type, handler);
    }

    public void Tick()
    {
        // Handlers of this event must not add a label, because inserting into the dictionary while
        // it is enumerated makes the loop throw.
        foreach (var data in _labelDisplayMap.Values) UpdateLabelAction?.Invoke(data);
        foreach (var (data, _) in _deadmansIdMap.Values) UpdateLabelAction?.Invoke(data);
        if (_deadmansIdMap.Count == 0 || WorldManager.Instance.HeroDirector is not { } heroes) return;
        // Each companion that stands again loses its own marker.
        foreach (var hero in heroes.GetAllHeros())
            if (!hero.IsMainHero && _deadmansIdMap.ContainsKey(hero.UniqueId) && hero.Attribute.Health.Hp > 0) _revived.Add(hero.UniqueId);
        foreach (var id in _revived)
            if (_deadmansIdMap.Remove(id, out var gone)) HideLabelAction?.Invoke(gone.Data.Id);
        _revived.Clear();
    }

    private CommonLabelUIData Entry(CoreEntity owner, FloatingLabelType type, float offset)
    {
        // A repeated show for the same owner reuses its data and id, so the view refills the
        // existing card instead of making a second one.
        if (!_labelDisplayMap.TryGetValue(owner, out var data))
            _labelDisplayMap[owner] = data = new CommonLabelUIData { Id = UITool.UniqueIdGenerator.Gen() };
        data.LabelType = type;
        data.PositionSource = LabelPositionSource.WorldPos;
        // The position is read when the label is shown; Tick sends this stored value and does not
        // read the entity again.
        data.Position = owner.hasPosition ? owner.position.Value : default;
        data.DisplayOffset = offset;
        return data;
    }

    private void OnShowChest(Message msg)
    {
        if (msg.Data is not ChestLabelDisplayData { OwnerEntity: { } owner } payload) return;
        var data = Entry(owner, FloatingLabelType.Chest, payload.DisplayUpOffset);
        data.InfoA = payload.GoldNum.ToString(CultureInfo.InvariantCulture);
        ShowLabelAction?.Invoke(data);
    }

    private void OnShowSacrifice(Message msg)
    {
        if (msg.Data is not SacrificeLabelDisplayData { OwnerEntity: { } owner } payload) return;
        ShowLabelAction?.Invoke(Entry(owner, FloatingLabelType.Sacrifice, payload.DisplayUpOffset));
    }

    private void OnShowItem(Message msg)
    {
        if (msg.Data is not ItemLabelDisplayData { OwnerEntity: { } owner } payload) return;
        var data = Entry(owner, FloatingLabelType.Item, payload.DisplayUpOffset);
        data.ItemType = payload.ItemType;
        Fill(data, payload.ItemType);
        ShowLabelAction?.Invoke(data);
    }

    private static void Fill(CommonLabelUIData data, ItemType type)
    {
        var world = WorldManager.Instance.WorldData;
        // Without a display record the texts stay as they were, and the caller still shows the
        // card.
        if (world?.ItemDisplaySettings?.GetItemDisplayInfo(type) is not { } record) return;
        var numbers = ItemFactory.Create(type)?.DataText;
        data.Title = record.Name.Text;
        data.TypeIcon = record.TypeIconSprite;
        // Rich text is resolved before the numbers are put in, so Format works on the final
        // wording.
        var text = world.RichTextSetting?.RichTextFrom(record.Description.Text) ?? record.Description.Text;
        text = Format(text, numbers);
        // An event item keeps its whole description in InfoA, with no split at the star and no
        // subtitle set.
        if (Tool.IsEventItem(type))
        {
            data.InfoA = text;
            data.InfoB = record.EventDescription.Text;
            return;
        }
        data.Subtitle = record.FeatureTip.Text;
        // A star parts the two descriptions: "a*b" gives InfoA "a" and InfoB "b". Pieces after the
        // second are dropped, and without a star InfoB is left alone.
        var pieces = text.Split('*');
        data.InfoA = pieces[0];
        if (pieces.Length > 1) data.InfoB = pieces[1];
    }

    private static string Format(string text, ItemDataLocalizeText? numbers)
    {
        if (numbers is null) return text;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, Number(numbers.BaseData), Number(numbers.AdditionData), Number(numbers.AdditionDataOverLimit));
        }
        catch (FormatException)
        {
            // A description with malformed or out-of-range placeholders is shown unformatted
            // instead of failing the show.
            return text;
        }
    }

    /// <summary>
    /// At most two decimals and no trailing zeros: 2 gives "2", 12.5 gives "12.5" and 0.333 gives
    /// "0.33".
    /// </summary>
    private static string Number(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    private void OnHide(Message msg)
    {
        // Removing the entry is part of the test, so a second hide for the same owner raises no
        // event.
        if (msg.Data is not HideLabelData { OwnerEntity: { } owner } || !_labelDisplayMap.Remove(owner, out var data)) return;
        HideLabelAction?.Invoke(data.Id);
    }

    private void OnHeroDead(Message msg)
    {
        // Only companions get a marker, and a further death message while one is up changes
        // nothing.
        if (msg.Data is not HeroDeadData { HeroInstance: { IsMainHero: false } hero } || _deadmansIdMap.ContainsKey(hero.UniqueId)) return;
        var data = new CommonLabelUIData
        {
            Id = UITool.UniqueIdGenerator.Gen(), LabelType = FloatingLabelType.Revive, PositionSource = LabelPositionSource.WorldPos,
            Position = hero.GetLogicPosition(), DisplayOffset = hero.Attribute.HpBarDisplayUpOffset,
        };
        _deadmansIdMap[hero.UniqueId] = (data, hero.Entity);
        ShowLabelAction?.Invoke(data);
    }

    private void OnHeroDestroy(Message msg)
    {
        // ActorId is looked up among the UniqueId keys; a hero without a marker raises no event.
        if (msg.Data is HeroDestroyData data && _deadmansIdMap.Remove(data.ActorId, out var gone)) HideLabelAction?.Invoke(gone.Data.Id);
    }

    private void OnCleanLevel(Message msg)
    {
        // The events go out before the map is cleared, since the card ids are read from it.
        foreach (var data in _labelDisplayMap.Values) HideLabelAction?.Invoke(data.Id);
        _labelDisplayMap.Clear();
    }
}
