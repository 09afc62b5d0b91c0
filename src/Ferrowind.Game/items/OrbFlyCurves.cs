using Ferrowind.Engine.Curves;
using Ferrowind.Engine.Loop;

namespace Ferrowind.Game.Items;

/// <summary>
/// The curves an orb's flight starts with, made once per running loop and evaluated by every orb whose record has no
/// curve of its own (<see cref="Orb.FlyParameter"/>): orbs are made by the hundred, and each would otherwise make four.
/// Only the orbs' flights are handed these; a record that is asked for a curve gets a new one of its own.
/// </summary>
public sealed class OrbFlyCurves
{
    /// <summary>From 0 to 1 over normalised time.</summary>
    public AnimationCurve Rising { get; } = Rise();

    /// <summary>0 throughout.</summary>
    public AnimationCurve Level { get; } = Flat();

    public static OrbFlyCurves Current => GameLoop.RequireCurrent().Modules.GetOrAdd(static _ => new OrbFlyCurves());

    internal static AnimationCurve Rise() => AnimationCurve.Linear(0f, 0f, 1f, 1f);

    internal static AnimationCurve Flat() => AnimationCurve.Linear(0f, 0f, 1f, 0f);
}
