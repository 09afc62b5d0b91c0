namespace Ferrowind.Game.Framework.World;

/// <summary>The world's graphics configuration: the shadow defaults.</summary>
public class GraphicConfig
{
    public ShadowConfig ShadowConfig = new();
}
