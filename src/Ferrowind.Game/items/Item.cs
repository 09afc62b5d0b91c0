namespace Ferrowind.Game.Items;

/// <summary>Base of the items a hero holds during a run; roles such as being active are interfaces on top.</summary>
public class Item
{
}
