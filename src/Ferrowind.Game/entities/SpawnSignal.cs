namespace Ferrowind.Game.Entities;

/// <summary>Signals a spawner can answer; a spawner answers when its filter holds every bit of the signal.</summary>
[Flags]
public enum SpawnSignal : ushort
{
    None = 0,
    MapLoaded = 1,
    MapTriggered = 2,
    BossDied = 4,
}
