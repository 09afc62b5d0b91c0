namespace Ferrowind.Game.Items;

/// <summary>The chargeable active item a hero uses from a slot.</summary>
public class ActiveItem
{
}
