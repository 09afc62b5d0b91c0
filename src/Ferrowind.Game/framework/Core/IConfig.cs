namespace Ferrowind.Game.Framework.Core;

/// <summary>The world's activity range around the heroes, read by the range detectors.</summary>
public interface IConfig
{
    float RecycleRadius();

    float RecycleUpdateDistance();
}
