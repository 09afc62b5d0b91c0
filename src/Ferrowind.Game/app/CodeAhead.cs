using System.Reflection;
using System.Runtime.CompilerServices;
using Ferrowind.Engine.Diagnostics;

namespace Ferrowind.Game.App;

/// <summary>
/// Readies, on a worker, the code of the engine, the entity store and the game (and of any assembly handed in) before
/// play calls it, so that no frame of play does it:
/// <list type="number">
/// <item>the methods marked for full optimisation, first: the ahead-of-time image leaves them out (they are always
/// compiled where they first run), and the first level's navigation build and its top view need them;</item>
/// <item>every other method with a body: precompiled code is bound to the process at its first call, and a method
/// run for the first time also holds the runtime's optimising compiles of all hot methods back for a while (see the
/// executable's runtime settings), so a wave that kept reaching code it had not run before ran slower first-tier code
/// for seconds;</item>
/// <item>the methods of the game's generic base classes as its classes close them (a state machine over its own
/// states): the image holds only the instantiations it sees called, not those reached through a base class.</item>
/// </list>
/// Nothing is run: a method is only compiled or bound. Readying a method whose code is already bound does nothing,
/// so this may start while the game already plays.
/// </summary>
public static class CodeAhead
{
    /// <summary>How long the rest waits at most for a level to be ready (a player may stay in the menus).</summary>
    public static readonly TimeSpan RestAtTheLatest = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Starts readying the engine's, the entity store's, the game's and the given assemblies' code on a worker: the
    /// methods marked for full optimisation at once, the rest once the run log says a level is ready (or after
    /// <see cref="RestAtTheLatest"/>), so the rest does not compete with the start for the runtime's type loader.
    /// </summary>
    public static Task<int> Start(params Assembly[] others)
    {
        var levelReady = new LevelReadyWatch();
        EngineLog.AddSink(levelReady);
        return Task.Run(async () =>
        {
            var assemblies = Assemblies(others);
            var types = assemblies.SelectMany(Types).Where(type => !type.ContainsGenericParameters).ToArray();
            var count = ReadyFullyOptimised(types);
            await Task.WhenAny(levelReady.Seen.Task, Task.Delay(RestAtTheLatest)).ConfigureAwait(false);
            EngineLog.RemoveSink(levelReady);
            return count + ReadyTheRest(types, assemblies);
        });
    }

    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Readies all of it on the calling thread; the number of methods readied.</summary>
    public static int Ready(params Assembly[] others)
    {
        var assemblies = Assemblies(others);
        var types = assemblies.SelectMany(Types).Where(type => !type.ContainsGenericParameters).ToArray();
        return ReadyFullyOptimised(types) + ReadyTheRest(types, assemblies);
    }

    private static Assembly[] Assemblies(Assembly[] others) =>
        new[] { typeof(Engine.Loop.GameLoop).Assembly, typeof(Ecs.IComponent).Assembly, typeof(GameScene).Assembly }.Concat(others).Distinct().ToArray();

    private static int ReadyFullyOptimised(Type[] types)
    {
        var count = 0;
        foreach (var type in types)
            foreach (var method in Methods(type))
                if (IsFullyOptimised(method))
                    count += Prepare(method);
        return count;
    }

    private static int ReadyTheRest(Type[] types, Assembly[] assemblies)
    {
        var count = 0;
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

    /// <summary>Hears the run log's line for a level made ready ("Level 0 ready: tutorial.", <see cref="RunLog"/>).</summary>
    private sealed class LevelReadyWatch : ILogSink
    {
        public TaskCompletionSource Seen { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public void Write(in LogEntry entry)
        {
            if (entry.Tag == "run" && entry.Message.StartsWith("Level ", StringComparison.Ordinal) && entry.Message.Contains(" ready: ", StringComparison.Ordinal))
                Seen.TrySetResult();
        }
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
