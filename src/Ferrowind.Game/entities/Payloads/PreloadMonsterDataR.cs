namespace Ferrowind.Game.Entities.Payloads;

/// <summary>Payload of <c>PreloadMonsterR</c>: load a monster's asset ahead of its summon.</summary>
public sealed class PreloadMonsterDataR
{
    public int MonsterId;
}
