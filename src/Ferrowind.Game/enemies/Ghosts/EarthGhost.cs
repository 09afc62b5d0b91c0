namespace Ferrowind.Game.Enemies.Ghosts;

/// <summary>Explodes into a slowing zone.</summary>
public class EarthGhost : Ghost
{
    public override void Setup() => StartMachine(new EarthGhostStateMachine());
}
