namespace Ferrowind.Game.Items;

/// <summary>A timed item of the temporary map.</summary>
public interface ISkillItem
{
    /// <summary>Seconds left before the item runs out.</summary>
    float RemainingTime { get; }
}
