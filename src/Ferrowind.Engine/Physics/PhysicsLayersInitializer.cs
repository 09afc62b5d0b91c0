using System.Runtime.CompilerServices;
using Ferrowind.Engine.Diagnostics;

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
            // A broken layer file must not stop the process from starting; layers stay unnamed.
            EngineLog.Exception("physics", e);
            PhysicsLayers.Default = new PhysicsLayers();
        }
    }
}
