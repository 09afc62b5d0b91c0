/*
 * Pairs a time with a value, the points DecayCurve interpolates between.
 */
namespace Ferrowind.Game.Profile.Settings;

public struct CurvePoint
{
    public float Time;
    public float Value;
}
