using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Framework.World;

/// <summary>The graphics quality settings; the world's configuration holds one.</summary>
public class GraphicSetting
{
    public GameObject? MainLight;
}
