namespace Ferrowind.Game.Actors;

/// <summary>Follow tuning, kept with the follow effector (its motion follows at once and does not read it).</summary>
public sealed class FollowConfig
{
    public float StartDist = 0.3f;
    public float CatchupDur = 0.2f;
    public float ExceedDist = 1f;
    public float ExceedDur = 0.1f;
}
