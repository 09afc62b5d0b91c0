using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Profile.Settings.Drops;
using Ferrowind.Game.Profile.Settings.Meta;
using R3;

namespace Ferrowind.Game.Meta;

/// <summary>
/// The lucky chest's wheel: coins, healing and items by slot, and up to two slots whose item is drawn for each spin
/// from the two wheel-slot tables. The wheel pauses the game until it stops; the slot's prize goes to the hero. A
/// slot that still holds no item after the draws (a table with nothing left to draw) pays nothing and is logged.
/// </summary>
public sealed class BossWheelView : IDisposable
{
    private readonly IDisposable _subscription;

    public BossWheelView(GameViewModelR game, MainViewModelR main, HeroViewModelR hero, BossWheelPopupFactory factory, UiSettings settings,
        IRandom random, DropTablesR tables, ILogger logger)
    {
        var draw = DropTableExtensions.CreateSingleDropFunc(random, tables.DropTimeLimitationMap, hero.GetItemCount);
        ItemDrop[][] slotTables = [tables.WheelSlotA, tables.WheelSlotB];
        _subscription = game.OnBossWheel.Subscribe(_ =>
        {
            var prizes = UiSettings.WheelRow(settings.BossWheelSlotsPerChapter, game.Chapter).ToArray();
            var counts = prizes.Select(static slot => slot.Quantity).ToArray();
            var replaced = new List<(ItemType Item, int Slot)>(2);
            for (var i = 0; i < prizes.Length && replaced.Count < slotTables.Length; i++)
            {
                if (prizes[i].Item != ItemType.Invalid)
                    continue;
                var drawn = draw(slotTables[replaced.Count]);
                replaced.Add((drawn, i));
                prizes[i] = new ItemQuantity { Item = drawn, Quantity = 1 };
            }
            var popup = factory.Create();
            OfferPause.Around(popup.Show(counts, replaced, null), main).Subscribe(slot => Pay(slot < prizes.Length ? prizes[slot] : default));
        });

        void Pay(ItemQuantity prize)
        {
            switch (prize.Item)
            {
                case ItemType.Coin:
                    hero.AddCoin(prize.Quantity);
                    break;
                case ItemType.HpRecover:
                    hero.RecoverHp(prize.Quantity);
                    break;
                case ItemType.Invalid or ItemType.Count:
                    logger.Warning($"The boss wheel's slot holds no prize ({prize.Item}): nothing paid.");
                    break;
                default:
                    hero.PickUpItem(prize.Item);
                    break;
            }
        }
    }

    public void Dispose() => _subscription.Dispose();
}
