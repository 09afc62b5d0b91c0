namespace Ferrowind.Game.Platform;

/// <summary>Login and payment over the channel SDK.</summary>
public sealed class QuickSdkFacade
{
}
