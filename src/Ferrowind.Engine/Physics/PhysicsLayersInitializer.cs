using System.Runtime.CompilerServices;

namespace Ferrowind.Engine.Physics;

/// <summary>
/// Names the layers as soon as the engine loads: game classes compute layer masks from names in their
/// static initialisers, which may run before anything touches physics.
/// </summary>
internal static class PhysicsLayersInitializer
{
#pragma warning disable CA2255 // the engine itself must name the layers before any game type initialises
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void NameLayers()
    {
        try
        {
            _ = PhysicsLayers.Default;
        }
        catch (Exception e)
        {
            // A module initialiser cannot refuse the start: the layers stay unnamed and the failure is kept, so the
            // host's content checks refuse the start with it (PhysicsLayers.ThrowIfShippedFileFailed).
            PhysicsLayers.ShippedFileError = e;
            PhysicsLayers.Default = new PhysicsLayers();
        }
    }
}
