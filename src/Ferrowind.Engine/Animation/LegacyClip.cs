using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Animation;

/// <summary>
/// A clip the one-clip player knows: its name, length in seconds and whether it loops. <see cref="Pose"/>,
/// when set, puts the animated object in the clip's pose at a time in seconds; the player calls it after
/// every advance while the clip plays, and once more with the far end when a play completes.
/// </summary>
public sealed record LegacyClip(string Name, float Length, bool Loop = false)
{
    public Action<GameObject, float>? Pose { get; init; }
}
