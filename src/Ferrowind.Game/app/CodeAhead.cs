using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ferrowind.Game.App;

/// <summary>
/// Readies, on a worker, the code of the engine, the entity store and the game (and of any assembly handed in) before
/// play calls it, so that no frame of play does it:
/// <list type="number">
/// <item>the methods marked for full optimisation, first: the ahead-of-time image leaves them out (they are always
/// compiled where they first run), and the first level's navigation build and its top view need them;</item>
/// <item>every other method with a body: precompiled code is bound to the process at its first call, and a method
/// run for the first time also holds the runtime's optimising compiles of all hot methods back for a tenth of a
/// second, so a wave that kept reaching code it had not run before ran slower first-tier code for seconds;</item>
/// <item>the methods of the game's generic base classes as its classes close them (a state machine over its own
/// states): the image holds only the instantiations it sees called, not those reached through a base class.</item>
/// </list>
/// Nothing is run: a method is only compiled or bound. Readying a method whose code is already bound does nothing,
/// so this may start while the game already plays.
/// </summary>
public static class CodeAhead
{
    /// <summary>Starts readying the engine's, the entity store's, the game's and the given assemblies' code on a worker.</summary>
    public static Task<int> Start(params Assembly[] others) => Task.Run(() => Ready(others));

    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Readies the code on the calling thread; the number of methods readied.</summary>
    public static int Ready(params Assembly[] others)
    {
        var assemblies = new[] { typeof(Engine.Loop.GameLoop).Assembly, typeof(Ecs.IComponent).Assembly, typeof(GameScene).Assembly }
            .Concat(others).Distinct().ToArray();
        var types = assemblies.SelectMany(Types).Where(type => !type.ContainsGenericParameters).ToArray();
        var count = 0;
        foreach (var type in types)
            foreach (var method in Methods(type))
                if (IsFullyOptimised(method))
                    count += Prepare(method);
        foreach (var type in types)
            foreach (var method in Methods(type))
                if (!IsFullyOptimised(method))
                    count += Prepare(method);
        var closedBases = new HashSet<Type>();
        foreach (var type in types)
            for (var at = type.BaseType; at is not null && at.IsGenericType && assemblies.Contains(at.Assembly); at = at.BaseType)
                closedBases.Add(at);
        foreach (var closed in closedBases)
            foreach (var method in Methods(closed))
                count += Prepare(method);
        return count;
    }

    private static Type[] Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>().ToArray();
        }
    }

    private static IEnumerable<MethodBase> Methods(Type type) =>
        type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared))
            .Where(method => !method.IsAbstract && !method.ContainsGenericParameters
                             && (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0
                             && (method.Attributes & MethodAttributes.PinvokeImpl) == 0);

    private static bool IsFullyOptimised(MethodBase method) => (method.MethodImplementationFlags & MethodImplAttributes.AggressiveOptimization) != 0;

    private static int Prepare(MethodBase method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle, method.DeclaringType!.GetGenericArguments().Select(t => t.TypeHandle).ToArray());
            return 1;
        }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or BadImageFormatException or MissingMethodException or FileNotFoundException)
        {
            // A method the runtime cannot ready ahead (one over a type it cannot load here) is compiled where it first runs.
            return 0;
        }
    }
}
