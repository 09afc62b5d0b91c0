namespace Ferrowind.Game.Enemies.Ghosts;

/// <summary>Explodes into a zone that beats its victims back.</summary>
public class WindGhost : Ghost
{
    public override void Setup() => StartMachine(new WindGhostStateMachine());
}
