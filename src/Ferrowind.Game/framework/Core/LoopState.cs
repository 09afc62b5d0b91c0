using Ferrowind.Engine.Loop;

namespace Ferrowind.Game.Framework.Core;

/// <summary>
/// Where the game's static holders keep what belongs to one run: the running loop's modules. A holder used while
/// no loop runs is a mistake (a test without a host, code run after its host was disposed), so it fails by name.
/// </summary>
public static class LoopState
{
    /// <summary>The running loop's modules, or an <see cref="InvalidOperationException"/> naming <paramref name="holder"/>.</summary>
    public static LoopModules Of(Type holder) =>
        GameLoop.Current?.Modules ?? throw new InvalidOperationException(
            $"{holder.Name} is kept by the running game loop, and no loop is running: start a host (HeadlessHost in tests) or make a loop current first.");
}
