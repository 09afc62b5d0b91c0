namespace Ferrowind.Game.Platform;

/// <summary>No login result came in time.</summary>
public sealed class QuickLoginTimeoutException() : Exception("login timeout");
