namespace Ferrowind.Game.Combat;

/// <summary>
/// A scenery hazard a level places as a block kind (its theme names <see cref="Template"/>): a spike plate that arms
/// every interval and hurts the main hero standing on it.
/// </summary>
public sealed class HazardTemplateR
{
    /// <summary>The template path a theme's block kind names.</summary>
    public string Template = "";

    /// <summary>Seconds between two armings.</summary>
    public float AttackInterval = 1f;

    public float[] Color = [0.75f, 0.75f, 0.78f];
}
