namespace Ferrowind.Game.Items.Model;

/// <summary>The effect timer of an item: restarted on every addition, advanced every frame for temporary items.</summary>
public interface ISkillItem
{
    /// <summary>Seconds left before the effect runs out, never below 0.</summary>
    float RemainingTime { get; }

    void StartTimer();

    void StopTimer();

    void TimeUpdate();
}
