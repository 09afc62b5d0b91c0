using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Framework.Diagnostics;

/// <summary>The process-wide cheat switch; always on, and nothing reads it.</summary>
public class CheatSwitcher : Behaviour
{
    private static readonly bool s_enableCheat = true;

    public static bool EnableCheat => s_enableCheat;
}
