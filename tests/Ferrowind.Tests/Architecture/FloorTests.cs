/*
 * Checks the layering of the game's folders on the references that GameReferences binds. Two tests
 * hold the exception list from both sides: an upward reference must be listed, and a listed pair
 * must still point upward. A third builds a folder graph without the excepted references and
 * searches it for circles, and the last holds the kernel to its rule with no exceptions. The tests
 * share one cached reading of the project, so their order does not matter.
 */
using Xunit.Abstractions;

namespace Ferrowind.Tests.Architecture;

/// <summary>
/// The game's folders stand on floors (see <see cref="Floors"/>): every reference the compiler binds points to the
/// referencing file's own floor or one below it, except the few listed with their reasons in floor-exceptions.txt.
/// </summary>
public sealed class FloorTests
{
    private readonly ITestOutputHelper _output;

    public FloorTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void EveryReferencePointsToItsOwnFloorOrBelow()
    {
        var exceptions = FloorExceptions.Load();
        var upward = UpwardReferences().Where(r => !exceptions.Allows(r)).ToList();
        Assert.True(upward.Count == 0,
            $"{upward.Count} reference(s) point up a floor (move the named type down, or the referencing code up):\n" +
            string.Join("\n", upward.Select(Describe)));
    }

    [Fact]
    public void EveryListedExceptionIsStillNeeded()
    {
        var exceptions = FloorExceptions.Load();
        var upward = UpwardReferences();
        // Only upward references are searched, so an entry also goes stale when its reference
        // still exists but no longer points up.
        var stale = exceptions.Entries.Where(e => !upward.Any(e.Matches)).ToList();
        Assert.True(stale.Count == 0,
            $"{FloorExceptions.FileName} lists exceptions no reference needs any more; remove them:\n" +
            string.Join("\n", stale.Select(e => $"line {e.Line}: {e.FromFile} -> {e.ToFile}")));
    }

    [Fact]
    public void NoFoldersFormACircleOutsideTheGameplayRoom()
    {
        // A folder reached only through listed exceptions is marked "(excepted)" and is no door for a circle.
        var exceptions = FloorExceptions.Load();
        // This filtered graph decides the circles; the full one below only feeds the printout,
        // where excepted edges stay visible.
        var graph = FolderGraph(r => !exceptions.Allows(r));
        var all = FolderGraph(_ => true);
        _output.WriteLine("Folder graph (folder -> folders it references):");
        foreach (var (room, targets) in all.OrderBy(p => Floors.FloorOf(p.Key)).ThenBy(p => p.Key, StringComparer.Ordinal))
        {
            // A target is marked only if excepted references alone lead to it; one unexcepted
            // reference between the two folders leaves it unmarked.
            var named = targets.Order(StringComparer.Ordinal)
                .Select(t => graph.GetValueOrDefault(room)?.Contains(t) == true ? t : t + " (excepted)");
            _output.WriteLine($"  [{Floors.FloorOf(room)}] {room} -> {(targets.Count == 0 ? "(nothing)" : string.Join(", ", named))}");
        }

        // A component of one folder is no circle, as FolderGraph drops references within a folder.
        // A circle wholly on the gameplay floor, such as actors <-> combat, passes; a single
        // member from another floor makes it fail.
        var circles = StronglyConnected(graph)
            .Where(c => c.Count > 1 && c.Any(room => Floors.FloorOf(room) != Floors.Gameplay))
            .ToList();
        Assert.True(circles.Count == 0,
            "folders that reach each other in a circle outside the gameplay room:\n" +
            string.Join("\n", circles.Select(c => string.Join(" <-> ", c.Order(StringComparer.Ordinal)))));
    }

    /// <summary>
    /// The World room counts as gameplay by its floor, so it has to be let through by name as a
    /// target. As a source it is left out already, because its room is "framework/World" and not
    /// "framework".
    /// </summary>
    [Fact]
    public void TheFrameworkKernelNamesNothingOfGameplayOrAbove()
    {
        // No exception excuses this one: the kernel is what every folder stands on.
        var named = GameReferences.Get()
            .Where(r => r.FromRoom == "framework" && Floors.FloorOf(r.ToRoom) >= Floors.Gameplay && r.ToRoom != Floors.FrameworkWorld)
            .ToList();
        Assert.True(named.Count == 0,
            "framework files outside framework/World name gameplay or interface types:\n" + string.Join("\n", named.Select(Describe)));
    }

    /// <summary>
    /// The comparison is strict: folders on one floor may name each other without being listed.
    /// </summary>
    private static List<FileReference> UpwardReferences() =>
        GameReferences.Get().Where(r => Floors.FloorOf(r.ToRoom) > Floors.FloorOf(r.FromRoom)).ToList();

    private static string Describe(FileReference r) =>
        $"{r.FromFile}: {r.FromType} names {r.ToType} ({r.ToFile}), floor {Floors.Name(Floors.FloorOf(r.FromRoom))} -> floor {Floors.Name(Floors.FloorOf(r.ToRoom))}";

    /// <summary>
    /// Maps each folder seen in a reference to the other folders it reaches through references that
    /// the predicate accepts.
    /// </summary>
    private static Dictionary<string, HashSet<string>> FolderGraph(Func<FileReference, bool> counts)
    {
        var graph = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        HashSet<string> Targets(string room) =>
            graph.TryGetValue(room, out var targets) ? targets : graph[room] = new HashSet<string>(StringComparer.Ordinal);
        foreach (var r in GameReferences.Get())
        {
            var targets = Targets(r.FromRoom);
            // Called for its side effect: the target folder becomes a key even if it references
            // nothing itself, so it is still printed and visited.
            Targets(r.ToRoom);
            if (r.ToRoom != r.FromRoom && counts(r))
                targets.Add(r.ToRoom);
        }

        return graph;
    }

    /// <summary>Tarjan's strongly connected components of the folder graph.</summary>
    private static List<List<string>> StronglyConnected(Dictionary<string, HashSet<string>> graph)
    {
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        var low = new Dictionary<string, int>(StringComparer.Ordinal);
        var stack = new Stack<string>();
        var onStack = new HashSet<string>(StringComparer.Ordinal);
        var components = new List<List<string>>();

        void Visit(string node)
        {
            // The count is read before the node is stored, so the first node gets 0 and each later
            // one the next number.
            index[node] = low[node] = index.Count;
            stack.Push(node);
            onStack.Add(node);
            foreach (var next in graph.GetValueOrDefault(node) ?? [])
            {
                if (!index.ContainsKey(next))
                {
                    Visit(next);
                    low[node] = Math.Min(low[node], low[next]);
                }
                else if (onStack.Contains(next))
                {
                    // A visited node off the stack belongs to a finished component; letting it
                    // lower the value would keep this node from closing its own component.
                    low[node] = Math.Min(low[node], index[next]);
                }
            }

            // Equal values mean that no earlier node on the stack can be reached from here, so
            // this node closes a component. With actors (0) -> combat (1) -> actors, combat's low
            // drops to 0 and it returns without popping; actors then pops both as one component.
            if (low[node] != index[node])
                return;
            var component = new List<string>();
            string member;
            do
            {
                member = stack.Pop();
                onStack.Remove(member);
                component.Add(member);
            }
            while (member != node);
            components.Add(component);
        }

        // Each folder is tried as a start, since one start reaches only the folders it leads to.
        foreach (var node in graph.Keys.Order(StringComparer.Ordinal))
        {
            if (!index.ContainsKey(node))
                Visit(node);
        }

        return components;
    }
}
