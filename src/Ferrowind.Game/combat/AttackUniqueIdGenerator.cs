namespace Ferrowind.Game.Combat;

/// <summary>The process-wide attack id source: the first id is 1, and it never resets.</summary>
public static class AttackUniqueIdGenerator
{
    private static uint _current;

    public static uint Gen() => ++_current;
}
