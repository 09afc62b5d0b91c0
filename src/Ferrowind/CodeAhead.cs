using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ferrowind;

/// <summary>
/// Compiles, on a worker, the engine's and the game's methods marked for full optimisation. The ahead-of-time image
/// leaves such methods out (they are always compiled where they first run), so without this the first level's
/// navigation build and its top view would compile them in the frame the level becomes ready.
/// </summary>
internal static class CodeAhead
{
    public static Task Start() => Task.Run(Compile);

    private static void Compile()
    {
        const BindingFlags declared = BindingFlags.DeclaredOnly | BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var assembly in new[] { typeof(Engine.Loop.GameLoop).Assembly, typeof(Game.App.GameScene).Assembly })
        {
            foreach (var type in assembly.GetTypes())
            {
                if (type.ContainsGenericParameters)
                    continue;
                foreach (var method in type.GetMethods(declared))
                {
                    if ((method.MethodImplementationFlags & MethodImplAttributes.AggressiveOptimization) != 0 && !method.IsAbstract && !method.ContainsGenericParameters)
                        RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
            }
        }
    }
}
