using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items;

/// <summary>Payload of <c>SacrificeItemSelected</c>: the offered item chosen in the sacrifice dialog.</summary>
public sealed class SacrificeItemSelectedData
{
    public ItemType ItemType;
}
