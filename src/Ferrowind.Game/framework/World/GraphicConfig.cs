namespace Ferrowind.Game.Framework.World;

/// <summary>The world's shadow configuration record.</summary>
public class GraphicConfig
{
}
