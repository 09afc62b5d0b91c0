namespace Ferrowind.Game.Meta;

/// <summary>Opens the exit popup on the back key.</summary>
public sealed class ExitHandler { }
