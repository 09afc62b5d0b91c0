using Ferrowind.Engine.Curves;
using Ferrowind.Game.Framework.World.Audio;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>
/// The volume sliders' curve from slider position to decibels: silence at 0, a steep rise through the quiet end
/// (where the ear hears the most change), then an even climb to full volume at 1.
/// </summary>
public static class VolumeCurves
{
    public static AnimationCurve Default() => new(
        new Keyframe(0f, AudioPlayer.MIN_DB),
        new Keyframe(0.05f, -40f),
        new Keyframe(0.25f, -20f),
        new Keyframe(0.5f, -10f),
        new Keyframe(0.75f, -4f),
        new Keyframe(1f, AudioPlayer.MAX_DB));
}
