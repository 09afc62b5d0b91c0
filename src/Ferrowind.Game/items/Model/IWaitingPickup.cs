using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items.Model;

/// <summary>A world item of an active kind that waits for the slot it goes to.</summary>
public interface IWaitingPickup
{
    /// <summary>The kind of item waiting.</summary>
    ItemType ItemType { get; }

    /// <summary>The slot chosen for it; <see cref="ActiveItemType.None"/> while none is.</summary>
    ActiveItemType ActiveItemType { get; set; }
}
