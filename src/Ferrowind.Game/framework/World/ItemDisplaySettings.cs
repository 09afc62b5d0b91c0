namespace Ferrowind.Game.Framework.World;

/// <summary>The pictures and texts the interface shows for each item type; the world's configuration holds one.</summary>
public class ItemDisplaySettings
{
}
