using System.Numerics;

namespace Ferrowind.Game.Levels;

/// <summary>What the portal activator's display listens to.</summary>
public interface IPortalActivatorViewModel
{
    /// <summary>A tip text to show.</summary>
    event Action<string>? TipDisplayOn;

    event Action? TipDisplayOff;

    /// <summary>A progress bar over a world position, filling in the given seconds.</summary>
    event Action<Vector3, float>? ProgressBarDisplayOn;

    event Action? ProgressBarDisplayOff;
}
