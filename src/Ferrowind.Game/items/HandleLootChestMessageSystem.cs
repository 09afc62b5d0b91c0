using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Game.Framework.Messaging;
using R3;

namespace Ferrowind.Game.Items;

/// <summary>
/// Answers chest-loot requests (<c>TryToLootChest</c>) with a one-frame <see cref="ChestLootEvent"/> on the chest's
/// Core entity naming the looter, for the chest loot system; a chest that no longer exists is an error line.
/// </summary>
public sealed class HandleLootChestMessageSystem : IInitializeSystem, ITearDownSystem
{
    private readonly CoreContext _context;
    private readonly MessageCenter _messageCenter;
    private readonly ILogger _logger;
    private IDisposable? _subscription;

    public HandleLootChestMessageSystem(CoreContext context, MessageCenter messageCenter, ILogger logger)
    {
        _context = context;
        _messageCenter = messageCenter;
        _logger = logger;
    }

    public void Initialize() =>
        _subscription = _messageCenter.ObserveOn(LogicMessageType.TryToLootChest)
            .Subscribe(this, static (msg, self) => self.Loot(msg.Data as OpenGpeData));

    public void TearDown()
    {
        _subscription?.Dispose();
        _subscription = null;
    }

    private void Loot(OpenGpeData? data)
    {
        if (data is null)
            return;
        var chestId = data.GpeEntity is { hasCoreId: true } gpe ? gpe.coreId.Value : CoreIdGenerator.NoId;
        if (_context.GetEntityWithCoreId(chestId) is not { } chest)
        {
            _logger.Error($"Invalid chest entity {data.GpeEntity}");
            return;
        }
        var looter = data.UserEntity is { hasCoreId: true } user ? user.coreId.Value : CoreIdGenerator.NoId;
        chest.ReplaceChestLootEvent(looter);
    }
}
