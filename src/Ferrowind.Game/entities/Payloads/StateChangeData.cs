namespace Ferrowind.Game.Entities.Payloads;

/// <summary>Sets a state id on the hero behind an entity while that hero is alive.</summary>
public class StateChangeData
{
    public CoreEntity? Entity;
    public int StateId;
}
