namespace Ferrowind.Game.Platform;

/// <summary>The channel refused the login.</summary>
public sealed class QuickLoginException(string quickMessage) : Exception("login failed: " + quickMessage)
{
    public string QuickMessage { get; } = quickMessage;
}
