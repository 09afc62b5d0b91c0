using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Profile.Settings.Meta;
using R3;

namespace Ferrowind.Game.Meta;

/// <summary>
/// The gold lucky chest's wheel: every slot holds coins (the chapter's row of the interface settings, which covers
/// every slot and chapter when it loads). The wheel pauses the game until it stops; the slot's coins go to the hero.
/// </summary>
public sealed class CoinWheelView : IDisposable
{
    private readonly IDisposable _subscription;

    public CoinWheelView(GameViewModelR game, MainViewModelR main, HeroViewModelR hero, CoinWheelPopupFactory factory, UiSettings settings)
    {
        _subscription = game.OnCoinWheel.Subscribe(_ =>
        {
            var row = UiSettings.WheelRow(settings.CoinWheelSlotsPerChapter, game.Chapter);
            var counts = row.Select(static slot => slot.Quantity).ToArray();
            var popup = factory.Create();
            OfferPause.Around(popup.Show(counts, [], null), main).Subscribe(slot =>
            {
                if (slot < counts.Length)
                    hero.AddCoin(counts[slot]);
            });
        });
    }

    public void Dispose() => _subscription.Dispose();
}
