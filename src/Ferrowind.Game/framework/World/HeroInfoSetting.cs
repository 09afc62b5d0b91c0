namespace Ferrowind.Game.Framework.World;

/// <summary>The pictures and texts the interface shows for each hero; the world's configuration holds one.</summary>
public class HeroInfoSetting
{
}
