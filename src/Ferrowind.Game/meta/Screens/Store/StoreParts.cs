using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Settings.Meta;

namespace Ferrowind.Game.Meta.Screens.Store;

/// <summary>What a store product grants the profile once bought: diamonds or coins.</summary>
public sealed class StoreGrant : Behaviour
{
    public IAPButton? _purchase;
    public int _diamonds;
    public int _coins;

    [Inject]
    public void Inject(PlayerData player) => _purchase?._onBought.AddListener(() =>
    {
        player.Diamond += _diamonds;
        player.Coin += _coins;
    });
}

/// <summary>
/// A hero sold for diamonds: its first skin joins the owned skins and becomes the run's hero; owned, it is a plain
/// choice of that hero. Its price is drawn in the not-enough colour while the diamonds fall short.
/// </summary>
public sealed class SkinShopButton : Behaviour
{
    public ObjectType _skin;
    public int _price;
    public Label? _priceText;

    private PlayerData? _player;
    private UiSettings? _settings;
    private Button? _button;

    [Inject]
    public void Inject(PlayerData player, UiSettings settings)
    {
        _player = player;
        _settings = settings;
        _button = GetComponent<Button>();
        _button!.OnClick.AddListener(Buy);
    }

    public bool IsOwned => _player!.Skins.Contains((int)_skin);

    public void Buy()
    {
        var player = _player!;
        if (!IsOwned)
        {
            if (player.Diamond < _price)
                return;
            player.Diamond -= _price;
            player.Skins.Add((int)_skin);
        }
        player.Skin = (int)_skin;
    }

    protected override void Update()
    {
        if (_player is null || _priceText is null)
            return;
        if (IsOwned)
        {
            var shown = _player.Skin == (int)_skin ? MenuWidgets.Tr(MetaTexts.IN_USE) : MenuWidgets.Tr(MetaTexts.CHOOSE_HERO);
            if (_priceText.Text != shown)
                _priceText.Text = shown;
            _priceText.Color = Color.White;
            return;
        }
        _priceText.SetNumber(_price);
        _priceText.Color = _player.Diamond >= _price ? Color.White : EquipPopup.NotEnough(_settings!);
    }
}
