using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Items.Model;
using R3;

namespace Ferrowind.Game.Items;

/// <summary>
/// Turns item drop requests (<c>TryToDropItem</c>) into item entities where the dropping actor stands; the view
/// bridge gives each the view of its item's object kind.
/// </summary>
public sealed class DropItemSystem : IInitializeSystem, ITearDownSystem
{
    private readonly CoreContext _context;
    private readonly CoreIdGenerator _coreId;
    private readonly MessageCenter _messageCenter;
    private IDisposable? _subscription;
    private readonly ObjectType[] _itemTypeObjectTypeMap = new ObjectType[(int)ItemType.Count];

    /// <summary>Builds the item-to-object table; an item kind without an object kind fails here, naming it.</summary>
    public DropItemSystem(CoreContext context, CoreIdGenerator coreId, MessageCenter messageCenter)
    {
        _context = context;
        _coreId = coreId;
        _messageCenter = messageCenter;
        for (var i = 0; i < _itemTypeObjectTypeMap.Length; i++)
            _itemTypeObjectTypeMap[i] = Tool.ItemTypeToObjectType((ItemType)i);
    }

    public void Initialize() =>
        _subscription = _messageCenter.ObserveOn(LogicMessageType.TryToDropItem)
            .Subscribe(this, static (msg, self) => self.Drop(msg.Data as DropItemData));

    public void TearDown()
    {
        _subscription?.Dispose();
        _subscription = null;
    }

    private void Drop(DropItemData? data)
    {
        if (data?.ActorEntity is not { } actor || (int)data.ItemType >= _itemTypeObjectTypeMap.Length)
            return;
        ItemEntities.Create(_context, _coreId, data.ItemType, data.ItemQuantity, actor.GetLogicPosition(), _itemTypeObjectTypeMap[(int)data.ItemType]);
    }
}
