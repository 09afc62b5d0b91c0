namespace Ferrowind.Game.Platform;

/// <summary>No result for the order came in time.</summary>
public sealed class QuickPayTimeoutException() : Exception("pay timeout");
