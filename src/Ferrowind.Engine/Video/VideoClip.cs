using Ferrowind.Engine.Interface;

namespace Ferrowind.Engine.Video;

/// <summary>
/// A clip the video player shows: a sequence drawn in code. <see cref="Build"/> makes its interface objects once
/// under the player's screen rectangle; <see cref="Present"/> sets them for a point of the clip.
/// </summary>
public abstract class VideoClip
{
    public abstract string Name { get; }

    /// <summary>Seconds the clip runs.</summary>
    public abstract float Length { get; }

    /// <summary>Makes the clip's objects under the screen rectangle (called once, before the first frame).</summary>
    public abstract void Build(RectTransform screen);

    /// <summary>Shows the clip at <paramref name="time"/> seconds from its start (0 to <see cref="Length"/>).</summary>
    public abstract void Present(float time);
}
