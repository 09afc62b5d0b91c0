using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Profile.Settings.Drops;
using R3;

namespace Ferrowind.Game.Meta;

/// <summary>
/// The demon chest's offer: a contract of the demon's own item and one drawn from the demon table. Accepted, both go
/// to the hero, the demon's first; refused, nothing. The offer pauses the game until it is answered. A table with
/// nothing left to draw makes a contract of the demon's item alone.
/// </summary>
public sealed class DemonView : IDisposable
{
    private readonly IDisposable _subscription;

    public DemonView(GameViewModelR game, MainViewModelR main, HeroViewModelR hero, DemonPopupFactory factory, IRandom random, DropTablesR tables, ItemType item)
    {
        Item = item;
        var draw = DropTableExtensions.CreateSingleDropFunc(random, tables.DropTimeLimitationMap, hero.GetItemCount);
        _subscription = game.OnDemonContract.Subscribe(_ =>
        {
            var drawn = draw(tables.DropTableDemon);
            var popup = factory.Create();
            OfferPause.Around(popup.Show(drawn, item), main)
                .Where(static given => given != ItemType.Invalid)
                .Subscribe(hero.PickUpItem);
        });
    }

    /// <summary>The demon's own item.</summary>
    public ItemType Item { get; }

    public void Dispose() => _subscription.Dispose();
}
