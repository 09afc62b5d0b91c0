using Ferrowind.Engine.Injection;

namespace Ferrowind.Game.Platform;

/// <summary>The third installer of the game scene: the analytics collectors and agents.</summary>
public sealed class TraceInstallerR : Installer
{
    public override void InstallBindings()
    {
    }
}
