using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Extensions;
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Game.Framework.Messaging;
using R3;

namespace Ferrowind.Game.App.Systems;

/// <summary>
/// Turns the level-flow events into loading messages: a next-level event posts <c>StartLoadingGameLevel</c>, a
/// map-ready event <c>PreFinishLoadingGameLevel</c> then <c>FinishLoadingGameLevel</c>. A failure while posting is
/// logged and the subscription goes on, so later loads still switch input back on.
/// </summary>
public sealed class LoadMessageRSystem : IInitializeSystem, IDisposable
{
    private readonly MapContext _context;
    private readonly MessageCenter _messageCenter;
    private readonly ILogger _logger;
    private readonly CompositeDisposable _disposables = new();

    public LoadMessageRSystem(MapContext context, MessageCenter messageCenter, ILogger logger)
    {
        _context = context;
        _messageCenter = messageCenter;
        _logger = logger;
    }

    public void Initialize()
    {
        _context.GetGroup(MapMatcher.NextLevelEventR).OnEntityAddedOrUpdatedObservable()
            .Subscribe(this, static (_, self) => self.Post(LogicMessageType.StartLoadingGameLevel))
            .AddTo(_disposables);
        _context.GetGroup(MapMatcher.MapReadyEventR).OnEntityAddedOrUpdatedObservable()
            .Subscribe(this, static (_, self) =>
            {
                self.Post(LogicMessageType.PreFinishLoadingGameLevel);
                self.Post(LogicMessageType.FinishLoadingGameLevel);
            })
            .AddTo(_disposables);
    }

    public void Dispose() => _disposables.Dispose();

    private void Post(LogicMessageType type)
    {
        try
        {
            _messageCenter.PostMessage(type);
        }
        catch (Exception ex)
        {
            _logger.Exception(ex, null);
        }
    }
}
