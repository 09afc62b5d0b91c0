using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Game.App.Spawning;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using R3;

namespace Ferrowind.Game.Heroes;

/// <summary>
/// Routes the hero messages: relays input as requests, hands launch, destination and direction commands to the
/// hero that sent them, resets every hero on a level clean, holds and cutscenes, and re-posts every spawn request
/// as <c>TryToSpawnActorWhitContinuedBuff</c> after the hero that really owns it let its continued-effect items
/// amend the request's buff. Its handlers go when the scene's container is disposed.
/// </summary>
public sealed class HeroMessageDispatcher : IDisposable
{
    private readonly MessageCenter _messageCenter;
    private readonly CompositeDisposable _registrations = new();

    public HeroMessageDispatcher(MessageCenter messageCenter)
    {
        _messageCenter = messageCenter;
        On(LogicMessageType.TryToSpawnActor, static (self, msg) => self.OnTryToSpawnActor(msg));
        Relay(LogicMessageType.TriggerMove, LogicMessageType.TryToUpdateDestination);
        Relay(LogicMessageType.TriggerDirMove, LogicMessageType.TryToUpdateMoveDir);
        Relay(LogicMessageType.TriggerSkill, LogicMessageType.TryToLaunchSkill);
        Relay(LogicMessageType.TriggerOpenGpe, LogicMessageType.TryToOpenGpe);
        On(LogicMessageType.LaunchSkill, static (self, msg) => self.OnLaunchSkill(msg));
        On(LogicMessageType.UpdateDestination, static (self, msg) => self.OnUpdateDestination(msg));
        On(LogicMessageType.UpdateMoveDir, static (self, msg) => self.OnUpdateMoveDir(msg));
        On(LogicMessageType.CleanLevel, static (_, _) =>
        {
            foreach (var hero in Heroes)
                hero.OnSwitchLevel();
        });
        On(LogicMessageType.StartHeroCutscene, static (_, _) =>
        {
            foreach (var hero in Heroes)
                hero.CutsceneMode = true;
        });
        On(LogicMessageType.FinishHeroCutscene, static (_, _) =>
        {
            foreach (var hero in Heroes)
                hero.FinishCutsceneMode();
        });
        On(LogicMessageType.HoldMovement, static (_, msg) =>
        {
            if (msg.DataAs<HeroHoldMovement>() is { } data && Main is { } hero)
                hero.HoldMovement(data.HoldMovement);
        });
        On(LogicMessageType.QuickUpgradeSkill, static (_, msg) =>
        {
            if (msg.DataAs<QuickUpgradeSkillData>() is { } data && Main is { } hero && !hero.TrySkillUpgrade(data.SkillType))
                hero.HeroSkillVariation?.TryToVariate(data.SkillType);
        });
    }

    private static List<Hero> Heroes => WorldManager.Instance.HeroDirector?.GetAllHeros() ?? [];

    private static Hero? Main => WorldManager.Instance.HeroDirector?.GetMainHero();

    /// <summary>The hero whose Core entity sent the message, else the main hero.</summary>
    private static Hero? Target(Message msg) => WorldManager.Instance.HeroDirector?.FindHero(msg.Sender) ?? Main;

    public void Dispose() => _registrations.Dispose();

    private void OnTryToSpawnActor(Message msg)
    {
        if (msg.Data is null)
            return;
        // Continued-effect items amend only the requests their own hero really owns; every request goes on.
        if (msg.Data is SpawnActorData { AttackBuff: { } buff } data)
        {
            foreach (var hero in Heroes)
            {
                if (hero.Entity is { } entity && ReferenceEquals(RealOwnerEntity(data), entity))
                    hero.ApplyContinuedAttckBuff(buff);
            }
        }
        _messageCenter.PostMessage(LogicMessageType.TryToSpawnActorWhitContinuedBuff, msg.Data);
    }

    /// <summary>The Core entity at the top of the request's owner chain (an owner's own owner, and so on).</summary>
    private static CoreEntity? RealOwnerEntity(SpawnActorData data)
    {
        var owner = data.OwnerEntity;
        if (owner is null)
            return null;
        var hero = WorldManager.Instance.HeroDirector?.FindHero(owner);
        if (hero is not null)
            return Tool.GetRealOwner(hero)?.Entity ?? owner;
        var actor = SearchTool.FindActor(owner, data.OwnerActorType);
        return Tool.GetRealOwner(actor)?.Entity ?? owner;
    }

    private void OnLaunchSkill(Message msg)
    {
        if (Target(msg) is not { } hero)
            return;
        var launch = msg.Data switch
        {
            LaunchSkillData ready => ready,
            TriggerSkillData trigger => new LaunchSkillData
            {
                Entity = hero.Entity,
                SkillType = trigger.SkillType,
                PickingRay = trigger.UsePickingRay ? trigger.PickingRay : AlongDirection(hero, trigger.FacingDir),
            },
            _ => null,
        };
        if (launch is not null)
            hero.LaunchSkill(launch);
    }

    /// <summary>A downward ray onto the point one unit along the direction; none for no direction.</summary>
    private static Ray AlongDirection(Hero hero, Vector3 direction)
    {
        direction.Y = 0f;
        if (direction.LengthSquared() < 1e-8f)
            return default;
        return new Ray(hero.Transform.Position + Vector3.Normalize(direction) + Vector3.UnitY * 10f, -Vector3.UnitY);
    }

    private void OnUpdateDestination(Message msg)
    {
        if (msg.DataAs<UpdateDestinationData>() is { } data && Target(msg) is { MoveController: { } move })
            move.SetMoveDestination(data.Position);
    }

    private void OnUpdateMoveDir(Message msg)
    {
        if (msg.DataAs<TriggerDirMoveData>() is not { } data || Target(msg) is not { MoveController: { } move } hero || hero.DirMoveBlock)
            return;
        var direction = data.MoveDir;
        direction.Y = 0f;
        if (direction.LengthSquared() < 1e-8f)
            return;
        move.SetMoveDestination(hero.Transform.Position + Vector3.Normalize(direction) * hero.Attribute.Movement.DirMoveDistance);
    }

    private void On(LogicMessageType type, Action<HeroMessageDispatcher, Message> handler) =>
        _messageCenter.ObserveOn(type).Subscribe((this, handler), static (msg, state) => state.handler(state.Item1, msg)).AddTo(_registrations);

    private void Relay(LogicMessageType from, LogicMessageType to) =>
        _messageCenter.ObserveOn(from)
            .Subscribe((this, to), static (msg, state) => state.Item1._messageCenter.PostMessage(state.to, msg.Data))
            .AddTo(_registrations);
}
