namespace Ferrowind.Game.Combat;

/// <summary>Which zone class a template makes.</summary>
public enum ZoneKind
{
    /// <summary>Appears, strikes and repeats by time.</summary>
    Zone = 0,

    /// <summary>A trap that strikes once something steps on it.</summary>
    Trigger = 1,

    /// <summary>Fires <c>Amount</c> shots at random monsters in range from the marked points of its appear effect.</summary>
    AutoSearch = 2,

    /// <summary>Fires bursts of <c>DartleCountPerSecond</c> shots at random monsters in range.</summary>
    Dartle = 3,

    /// <summary>A ring of <c>Amount</c> projectiles circling its owner, and a shield with a hit-point pool.</summary>
    Orbit = 4,

    /// <summary>A cage of <c>Amount</c> breakable bars round its spawn point.</summary>
    Confine = 5,
}
