namespace Ferrowind.Game.Items;

/// <summary>The chargeable active item a hero uses from a slot.</summary>
public class ActiveItem : Item, IActiveRelated
{
    /// <summary>Most charges the item holds.</summary>
    public int MaxCount { get; init; } = 1;

    /// <summary>Whether the item can fire for its hero now: it holds a charge.</summary>
    public virtual bool IsAvailable(Ferrowind.Game.Actors.ActorEntity owner) => Count > 0;

    /// <summary>Fires the item; a plain active item spends one charge.</summary>
    public virtual void Trigger(Ferrowind.Game.Actors.ActorEntity owner)
    {
        if (Count > 0)
            Restack(Count - 1);
    }
}
