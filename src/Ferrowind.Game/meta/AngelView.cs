using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Profile.Settings.Drops;
using R3;

namespace Ferrowind.Game.Meta;

/// <summary>
/// The angel chest's offer: a choice between an item drawn from the angel table and the angel's own item. The offer
/// pauses the game until it is answered; the chosen item goes to the hero. A table with nothing left to draw offers
/// the angel's item on both cards.
/// </summary>
public sealed class AngelView : IDisposable
{
    private readonly IDisposable _subscription;

    public AngelView(GameViewModelR game, MainViewModelR main, HeroViewModelR hero, AngelPopupFactory factory, IRandom random, DropTablesR tables, ItemType item)
    {
        Item = item;
        var draw = DropTableExtensions.CreateSingleDropFunc(random, tables.DropTimeLimitationMap, hero.GetItemCount);
        _subscription = game.OnAngleGift.Subscribe(_ =>
        {
            var drawn = draw(tables.DropTableAngel);
            var popup = factory.Create();
            OfferPause.Around(popup.Show(drawn == ItemType.Invalid ? item : drawn, item), main).Subscribe(hero.PickUpItem);
        });
    }

    /// <summary>The angel's own item.</summary>
    public ItemType Item { get; }

    public void Dispose() => _subscription.Dispose();
}
