using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Items.Model;

/// <summary>The effect timer of an item: restarted on every addition, advanced every frame for temporary items.</summary>
public interface ISkillItem
{
    /// <summary>Seconds left before the effect runs out, never below 0.</summary>
    float RemainingTime { get; }

    void StartTimer();

    void StopTimer();

    void TimeUpdate();
}

/// <summary>An item that amends every attack its hero arms.</summary>
public interface IAttackBuffRelated
{
    void Affect(ref AttackBuff buff);
}

/// <summary>An item that amends the spawn requests (bullets, zones, ghosts) of its hero.</summary>
public interface IContinuedRelated
{
    void Affect(ref AttackBuff buff);
}

/// <summary>An item that reacts when its hero survives a hit.</summary>
public interface IDefenceRelated
{
    void Affect(ActorEntity ownerEntity, ActorHealth health);
}

/// <summary>An item that acts once at the moment it is added and is never stored.</summary>
public interface IAffectImmediately
{
    void AffectImmediately(Hero hero);
}

/// <summary>An item with a limited number of uses.</summary>
public interface IConsum
{
    /// <summary>Spends one use; true when one was spent.</summary>
    bool Consum();
}

/// <summary>An item fired from an active-item slot.</summary>
public interface IActiveRelated
{
    void Trigger(ActorEntity actorEntity);
}

/// <summary>The charge of an active item, driven by the hero's anger controller.</summary>
public interface IActiveItemAnger
{
    /// <summary>A successful hit of the hero adds this much charge.</summary>
    void AngerRise(int anger);

    /// <summary>Once per frame, from the hero's late update: the charge drains.</summary>
    void Update();

    /// <summary>Empties the charge and tells the listeners.</summary>
    void Refresh();

    /// <summary>Empties the charge without telling anyone.</summary>
    void Reset();

    /// <summary>(current charge, maximum charge) after every change.</summary>
    event Action<int, int>? AngerChanged;
}

/// <summary>Role tests on item objects.</summary>
public static class ItemRoles
{
    /// <summary>True exactly when the item is fired from a slot.</summary>
    public static bool IsActiveItem(Item item) => item is IActiveRelated;

    /// <summary>True when the item takes the hero's anger.</summary>
    public static bool CouldAnger(Item item) => item is IActiveItemAnger;
}
