using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Settings.Meta;

namespace Ferrowind.Game.Meta.Screens.Chests;

/// <summary>
/// The treasure chest bought with diamonds: its button is on while the diamonds reach the price; a press draws
/// one reward first and takes the diamonds only when that reward can be paid, then tells the player what came out.
/// </summary>
public sealed class TreasureChestButton : Behaviour
{
    public int _diamondQuantity = 150;
    public Label? _textDiamondQuantity;
    public Button? _button;
    public Reward? _reward;

    private PlayerData? _player;
    private UiSettings? _settings;
    private MessageCenter? _center;
    private int _shownDiamonds = int.MinValue;

    [Inject]
    public void Inject(PlayerData data, TreasureChestSetting setting, UiSettings settings, MessageCenter center)
    {
        _player = data;
        _settings = settings;
        _center = center;
        _diamondQuantity = setting.DiamondQuantity;
        if (_reward is not null)
            _reward._rewards = setting.Rewards;
        _textDiamondQuantity?.SetNumber(_diamondQuantity);
        _button?.OnClick.AddListener(Open);
        Follow();
    }

    /// <summary>The reward the last press paid, if any.</summary>
    public TreasureReward? LastReward { get; private set; }

    public void Open()
    {
        if (_player is null || _reward is null || _player.Diamond < _diamondQuantity)
            return;
        var drawn = _reward.Draw();
        if (!_reward.CanGrant(drawn))
            return;
        _player.Diamond -= _diamondQuantity;
        _reward.Grant(drawn);
        LastReward = drawn;
        _center?.PostMessage(LogicMessageType.DisplayNotification, new NotificationLabelDisplayData { IsInGame = false, Info = Describe(drawn!) });
        Follow();
    }

    protected override void Update() => Follow();

    // The price follows the diamonds, read once a frame.
    private void Follow()
    {
        if (_player is null || _player.Diamond == _shownDiamonds)
            return;
        _shownDiamonds = _player.Diamond;
        var enough = _shownDiamonds >= _diamondQuantity;
        if (_button is not null)
            _button.Interactable = enough;
        if (_textDiamondQuantity is not null && _settings is not null)
            _textDiamondQuantity.Color = enough ? Color.White : EquipPopup.NotEnough(_settings);
    }

    private string Describe(TreasureReward reward) => reward.Type switch
    {
        RewardType.Diamonds => MenuWidgets.Tr(MetaTexts.DIAMONDS_GAINED, reward.Value),
        RewardType.Coins => MenuWidgets.Tr(MetaTexts.COINS_GAINED, reward.Value),
        RewardType.Energy => MenuWidgets.Tr(MetaTexts.ENERGY_GAINED, reward.Value),
        _ => MenuWidgets.Tr(MetaTexts.NEW_EQUIPMENT),
    };
}
