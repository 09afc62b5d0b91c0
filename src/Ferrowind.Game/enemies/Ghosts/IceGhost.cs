namespace Ferrowind.Game.Enemies.Ghosts;

/// <summary>Explodes into a freezing zone.</summary>
public class IceGhost : Ghost
{
    public override void Setup() => StartMachine(new IceGhostStateMachine());
}
