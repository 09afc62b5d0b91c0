/*
 * Initialize binds five request types to one command type each through TransformMessage. When a
 * request is delivered, the hero is looked up in a group of Core entities carrying both the hero
 * flag and an id, and the same data goes out under the command type with that entity as sender.
 * TearDown ends the five subscriptions together.
 */
using Ferrowind.Ecs.Groups;
using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.Messaging;
using R3;

namespace Ferrowind.Game.App.Systems;

/// <summary>
/// Re-posts the player's command requests as commands sent by the hero's Core entity, one delivery later. Without
/// a hero entity a request is dropped.
/// </summary>
public sealed class PlayerInputSystem : IInitializeSystem, ITearDownSystem
{
    private readonly MessageCenter _messageCenter;
    private readonly Group<CoreEntity> _heroes;
    private readonly CompositeDisposable _disposables = new();

    public PlayerInputSystem(MessageCenter messageCenter, CoreContext context)
    {
        _messageCenter = messageCenter;
        _heroes = context.GetGroup(CoreMatcher.AllOf(CoreMatcher.Hero, CoreMatcher.CoreId));
    }

    public void Initialize()
    {
        TransformMessage(LogicMessageType.TryToUpdateDestination, LogicMessageType.UpdateDestination);
        TransformMessage(LogicMessageType.TryToLaunchSkill, LogicMessageType.LaunchSkill);
        TransformMessage(LogicMessageType.TryToTriggerActiveItem, LogicMessageType.TriggerActiveItem);
        TransformMessage(LogicMessageType.TryToOpenGpe, LogicMessageType.OpenGpe);
        TransformMessage(LogicMessageType.TryToUpdateMoveDir, LogicMessageType.UpdateMoveDir);
    }

    public void TearDown() => _disposables.Dispose();

    /// <summary>The hero's Core entity, or null.</summary>
    public CoreEntity? GetHero() => _heroes.GetSingleEntity();

    /// <summary>
    /// The hero is read at each delivery, not when subscribing, so one spawned after Initialize is
    /// found. A TryToLaunchSkill with data d, delivered while hero h exists, goes out as
    /// LaunchSkill with d and h.
    /// </summary>
    private void TransformMessage(LogicMessageType from, LogicMessageType to) =>
        _messageCenter.ObserveOn(from)
            .Select(this, static (msg, self) => (msg.Data, Hero: self.GetHero()))
            .Where(static pair => pair.Hero is not null)
            .Subscribe((this, to), static (pair, state) => state.Item1._messageCenter.PostMessage(state.to, pair.Data, pair.Hero))
            .AddTo(_disposables);
}
