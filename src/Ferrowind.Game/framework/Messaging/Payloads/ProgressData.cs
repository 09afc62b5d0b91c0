using System.Numerics;

namespace Ferrowind.Game.Framework.Messaging.Payloads;

/// <summary>A countdown shown at a place in the level.</summary>
public class ProgressData
{
    /// <summary>Seconds of the countdown.</summary>
    public float Time;

    /// <summary>Where the progress display stands.</summary>
    public Vector3 Position;
}
