using Ferrowind.Ecs.Systems;
using Ferrowind.Engine.Injection;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using R3;

namespace Ferrowind.Game.Items;

/// <summary>
/// Answers an opened altar with its offer and a paid refresh with a new one: up to five distinct items drawn by
/// weight from the altar's item table (<c>SacrificeItemDropTable</c>), with its exchange and refresh prices. A table of
/// five or fewer offers all its items in table order; an altar without items makes no offer and is logged. Made by
/// the scene's container, it subscribes when initialised and lets go when torn down (or disposed with the container).
/// </summary>
public sealed class SacrificeItemSystem : IInitializeSystem, ITearDownSystem, IInitializable, IDisposable
{
    /// <summary>How many items an offer holds at most.</summary>
    public const int OfferSize = 5;

    private readonly MessageCenter _messageCenter;
    private readonly ILogger _logger;
    private readonly IRandom _random;
    private readonly CompositeDisposable _subscriptions = new();
    private readonly ObjectType[] _itemTypeObjectTypeMap = new ObjectType[(int)ItemType.Count];

    public SacrificeItemSystem(RandomFactory randomFactory, ILogger logger, MessageCenter messageCenter)
    {
        _random = randomFactory.Create(Environment.TickCount);
        _logger = logger;
        _messageCenter = messageCenter;
        for (var i = 0; i < _itemTypeObjectTypeMap.Length; i++)
            _itemTypeObjectTypeMap[i] = Tool.ItemTypeToObjectType((ItemType)i);
    }

    public void Initialize()
    {
        _messageCenter.ObserveOn(LogicMessageType.TryToSacrificeItem)
            .Subscribe(this, static (msg, self) => self.OnOpened(msg.Data as OpenGpeData)).AddTo(_subscriptions);
        _messageCenter.ObserveOn(LogicMessageType.TryToRefreshSacrificeItems)
            .Subscribe(this, static (msg, self) => self.OnRefresh(msg.Data as TryToRefreshSacrificeItemData)).AddTo(_subscriptions);
    }

    public void TearDown() => _subscriptions.Clear();

    public void Dispose() => _subscriptions.Dispose();

    private void OnOpened(OpenGpeData? data)
    {
        if (data?.GpeEntity is not { isEnabled: true } altar || Draw(altar) is not { } items)
            return;
        _messageCenter.PostMessage(LogicMessageType.GenerateSacrificeItems, new GenerateSacrificeItemsData
        {
            Items = items,
            Price = altar.hasSacrificePrice ? altar.sacrificePrice.Value : 0,
            IsUsed = data.IsUsed,
            IsOpenedOnce = data.IsOpenedOnce,
            PriceForRefresh = altar.hasSacrificePayForRefresh ? altar.sacrificePayForRefresh.Value : -1,
            GpeEntity = altar,
        });
    }

    private void OnRefresh(TryToRefreshSacrificeItemData? data)
    {
        if (data?.GpeEntity is not { isEnabled: true } altar || Draw(altar) is not { } items)
            return;
        _messageCenter.PostMessage(LogicMessageType.RefreshSacrificeItems, new RefreshSacrificeItemData { Items = items, GpeEntity = altar });
    }

    /// <summary>Up to five distinct items of the altar's table by weight; null, logged, when it has none.</summary>
    public ItemType[]? Draw(CoreEntity altar)
    {
        if (!altar.hasSacrificeItemDropTable || altar.sacrificeItemDropTable.Items is not { Length: > 0 } items
            || altar.sacrificeItemDropTable.NormalizedWeights is not { } weights || weights.Length != items.Length)
        {
            _logger.Warning("The altar " + altar + " has no items to offer");
            return null;
        }
        return _random.GetRandomSequence(items, weights, Math.Min(OfferSize, items.Length));
    }
}
