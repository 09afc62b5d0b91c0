/*
 * Feeds GameReferences.Read a small in-memory project and checks which references it reports. Each
 * case becomes a kernel file of its own, compiled together with one file of hero types. The
 * compilation and its reading happen once, on first use of Found, and the tests only query the
 * result. Read rejects code that does not compile, so an error in one case or in the shared
 * sources fails all the tests here.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Ferrowind.Tests.Architecture;

/// <summary>
/// The reading the floor test stands on: every way a file can come to depend on another file's type is seen,
/// on a small project with a kernel file naming a hero file's types in one way each.
/// </summary>
public sealed class GameReferencesTests
{
    /// <summary>
    /// Serves only as a path prefix that Read strips again; the sources stay in memory and nothing
    /// is written there.
    /// </summary>
    private static readonly string Root = Path.Combine(Path.GetTempPath(), "floor-fixture");

    /// <summary>
    /// Bank's methods hand out values so that a case can use an operator, indexer or extension
    /// without writing the type's name. Otherwise the plain name would be found, and the case would
    /// prove nothing about the less visible way.
    /// </summary>
    private const string Heroes = """
        using System.Runtime.CompilerServices;
        namespace Heroes;
        public class Base { }
        public sealed class MarkedAttribute : System.Attribute { }
        public enum Kind { A }
        public sealed class Gold { public static Gold operator +(Gold a, Gold b) => a; }
        public sealed class Purse { public int this[int slot] => slot; }
        public sealed class Waiter { }
        public sealed class Many { }
        public sealed class Hero { }
        public static class Bank
        {
            public static Gold Gold() => new();
            public static Purse Purse() => new();
            public static Waiter Waiter() => new();
            public static Many Many() => new();
            public static Hero Hero() => new();
            public static void Take<T>(T value) { }
        }
        public static class HeroExtensions { public static int Level(this Hero hero) => 1; }
        public static class HeroPower { extension(Hero hero) { public int Power => 1; } }
        public static class ToolHeroes { extension(Kernel.Tool) { public static int Heal() => 1; } }
        public static class AwaitExtensions { public static TaskAwaiter GetAwaiter(this Waiter waiter) => Task.CompletedTask.GetAwaiter(); }
        public static class EnumerateExtensions { public static IEnumerator<int> GetEnumerator(this Many many) { yield break; } }
        public static class Statics { public static void Ping() { } }
        """;

    /// <summary>
    /// ToolHeroes extends this kernel type from the hero file, so Kernel.Tool.Heal() looks like a
    /// kernel call but depends on heroes.
    /// </summary>
    private const string Kernel = "namespace Kernel; public static partial class Tool { }";

    /// <summary>Each case: the code of one kernel file, and the hero type it comes to name.</summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "class C : Heroes.Base { }", "Base" },
        { "[Heroes.Marked] class C { }", "MarkedAttribute" },
        { "class C { List<Heroes.Kind>? _kinds; }", "Kind" },
        { "class C { object M() => Heroes.Bank.Gold() + Heroes.Bank.Gold(); }", "Gold" },
        { "class C { int M() => Heroes.Bank.Purse()[1]; }", "Purse" },
        { "using Heroes; class C { int M() => Heroes.Bank.Hero().Level(); }", "HeroExtensions" },
        { "using Heroes; class C { int M() => Heroes.Bank.Hero().Power; }", "HeroPower" },
        { "using Heroes; class C { int M() => Kernel.Tool.Heal(); }", "ToolHeroes" },
        { "using Heroes; class C { async Task M() => await Heroes.Bank.Waiter(); }", "AwaitExtensions" },
        { "using Heroes; class C { void M() { foreach (var i in Heroes.Bank.Many()) { } } }", "EnumerateExtensions" },
        { "using static Heroes.Statics; class C { void M() => Ping(); }", "Statics" },
        { "class C { void M() => Heroes.Bank.Take(Heroes.Bank.Hero()); }", "Hero" },
    };

    private static readonly Lazy<IReadOnlyList<FileReference>> Found = new(() =>
    {
        var trees = new List<SyntaxTree>
        {
            Tree("heroes/Heroes.cs", Heroes),
            Tree("framework/Tool.cs", Kernel),
            Tree("framework/OnlyUsing.cs", "using Heroes; namespace Kernel; class OnlyUsing { }"),
        };
        var cases = Cases.Select(row => (string)row[0]).ToList();
        // A namespace per case keeps the many classes named C apart. The position in Cases becomes
        // the file's number, which the theory uses to find it again.
        for (var i = 0; i < cases.Count; i++)
            trees.Add(Tree($"framework/Case{i}.cs", $"namespace Kernel.Case{i};\n" + cases[i]));
        // The fixture needs only the framework, but the whole list of the running test's
        // assemblies is the simplest complete set.
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Select(path => (MetadataReference)MetadataReference.CreateFromFile(path));
        var compilation = CSharpCompilation.Create("Fixture", trees, references, new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        return GameReferences.Read(compilation, Root);
    });

    /// <summary>
    /// Prepends the global usings to each source. A rooted path under Root makes PathUnder return
    /// the same short path that was passed in, so the tests can compare against it.
    /// </summary>
    private static SyntaxTree Tree(string path, string text) =>
        CSharpSyntaxTree.ParseText(
            "global using System; global using System.Collections.Generic; global using System.Threading.Tasks;\n" + text,
            new CSharpParseOptions(LanguageVersion.Latest), Path.Combine(Root, path));

    [Theory]
    [MemberData(nameof(Cases))]
    public void AKernelFileNamingAHeroTypeInAnyWayIsSeenToReferenceIt(string code, string heroType)
    {
        // Cases is built anew at each access but in the same order, so the fourth row leads to
        // framework/Case3.cs. Two rows with identical code would both lead to the first one's
        // file.
        var file = $"framework/Case{Cases.Select(row => (string)row[0]).ToList().IndexOf(code)}.cs";
        var named = Found.Value.Where(r => r.FromFile == file && r.ToFile == "heroes/Heroes.cs").Select(r => r.ToType).ToList();
        // Asks for containment, not equality, because a case may reach further types: the one that
        // adds two Gold values also names Bank.
        Assert.True(named.Contains(heroType), $"{code}: expected a reference to {heroType}, found [{string.Join(", ", named)}]");
    }

    /// <summary>
    /// The directive binds to a namespace symbol, which the walker drops; a using static names a
    /// type and does count, as the Statics case shows.
    /// </summary>
    [Fact]
    public void ANamespaceImportedAndNothingOfItNamedIsNoReference() =>
        Assert.DoesNotContain(Found.Value, r => r.FromFile == "framework/OnlyUsing.cs");
}
