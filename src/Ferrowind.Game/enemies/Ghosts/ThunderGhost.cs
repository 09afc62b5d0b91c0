namespace Ferrowind.Game.Enemies.Ghosts;

/// <summary>Explodes into a stunning zone.</summary>
public class ThunderGhost : Ghost
{
    public override void Setup() => StartMachine(new ThunderGhostStateMachine());
}
