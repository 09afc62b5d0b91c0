namespace Ferrowind.Game.Items;

/// <summary>The role of an item that is used from an active-item slot.</summary>
public interface IActiveRelated
{
}
