namespace Ferrowind.Game.Items;

/// <summary>The role of an active item that is charged by anger.</summary>
public interface IActiveItemAnger
{
}
