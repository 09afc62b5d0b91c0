namespace Ferrowind.Game.Enemies.Ghosts;

/// <summary>Explodes into a burning zone, owned by the ghost's owner.</summary>
public class FireGhost : Ghost
{
    public override void Setup() => StartMachine(new FireGhostStateMachine());
}
