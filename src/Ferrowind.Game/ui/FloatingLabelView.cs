/*
 * Keeps one card object per label id and follows the three events of its view model. A show makes
 * the card from a template or refills the one it has, an update only moves it, and a hide destroys
 * it. Init must run before labels can appear, and OnDestroy releases the events through Unbind.
 */
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Profile.Settings.Meta;
using Ferrowind.Game.Ui.Frontend;

namespace Ferrowind.Game.Ui;

/// <summary>
/// Draws each floating label as a card of its kind over its world point, placed every frame and hidden while the
/// point is off the screen. Showing or refilling a card lights the use button (<c>ShowFloatLabel</c>); every hide
/// puts it out (<c>HideFloatLabel</c>). Only an item's card carries the badge of its kind.
/// </summary>
public class FloatingLabelView : Behaviour
{
    public Dictionary<FloatingLabelType, GameObject> _labelTemplatesMap = new();
    public Dictionary<FloatingLabelType, GameObject> _mobileLabelTemplatesMap = new();
    public Dictionary<Ferrowind.Game.Framework.Tools.ItemEffectType, Ferrowind.Engine.Assets.Sprite> _itemEffectImageMap = new();
    public Camera? _uiCamera;
    private IFloatingLabelViewModel? _viewModel;
    private readonly Dictionary<uint, CommonLabelUI> _labelMap = new();

    public IReadOnlyDictionary<uint, CommonLabelUI> Cards => _labelMap;

    [Inject]
    public void Init(IFloatingLabelViewModel viewModel)
    {
        // Drops the earlier subscriptions first; otherwise a second Init would leave an old model
        // driving this view, or handle each event twice.
        Unbind();
        _viewModel = viewModel;
        viewModel.ShowLabelAction += ShowLabel;
        viewModel.HideLabelAction += HideLabel;
        viewModel.UpdateLabelAction += UpdateLabel;
    }

    protected override void OnDestroy() => Unbind();

    private void Unbind()
    {
        if (_viewModel is not { } model) return;
        model.ShowLabelAction -= ShowLabel;
        model.HideLabelAction -= HideLabel;
        model.UpdateLabelAction -= UpdateLabel;
        _viewModel = null;
    }

    public void ShowLabel(CommonLabelUIData data)
    {
        if (!_labelMap.TryGetValue(data.Id, out var card))
        {
            // One entry in the mobile map is enough to make it the only source; a kind missing
            // there is not looked up in the other map, and the show ends with no card and no
            // message.
            var templates = _mobileLabelTemplatesMap.Count > 0 ? _mobileLabelTemplatesMap : _labelTemplatesMap;
            if (!templates.TryGetValue(data.LabelType, out var template)) return;
            var copy = GameObject.Instantiate(template, Transform);
            copy.SetActive(true);
            if (copy.GetComponent<CommonLabelUI>() is not { } made) return;
            _labelMap[data.Id] = card = made;
        }
        if (data.LabelType == FloatingLabelType.Item && Tool.ConvertItemType(data.ItemType) is { } kind && _itemEffectImageMap.TryGetValue(kind, out var badge))
            card.FillEffetType(badge);
        card.FillTitle(data.Title, data.Subtitle);
        card.FillDescription(data.InfoA, data.InfoB);
        card.FillTypeIcon(data.TypeIcon);
        Place(card, data);
        MessageCenter.Instance.PostMessage(LogicMessageType.ShowFloatLabel);
    }

    public void UpdateLabel(CommonLabelUIData data)
    {
        // Moves the card without refilling its texts; an id with no card is ignored.
        if (_labelMap.TryGetValue(data.Id, out var card)) Place(card, data);
    }

    public void HideLabel(uint id)
    {
        // An id with no card destroys nothing, yet the message below is still posted.
        if (_labelMap.Remove(id, out var card)) GameObject.Destroy(card.GameObject);
        MessageCenter.Instance.PostMessage(LogicMessageType.HideFloatLabel);
    }

    private void Place(CommonLabelUI card, CommonLabelUIData data)
    {
        // Cards are instantiated under this view's transform, so a zero local position puts them
        // at its origin. A world-placed card stays where it is while no interface camera is set.
        if (data.PositionSource == LabelPositionSource.ParentPos)
            card.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        else if (_uiCamera is not null)
            UITool.SetUIPosByWorldPos(_uiCamera, card.GameObject, data.Position, data.DisplayOffset);
    }
}
