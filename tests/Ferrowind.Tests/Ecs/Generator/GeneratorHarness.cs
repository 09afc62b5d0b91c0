/*
 * Runs the component generator in memory over source text given by a test, with no project or
 * files of its own. Run makes one pass, compiles the sample together with the generated code and
 * returns the sources, the generator's diagnostics and the compile errors. RerunAfterUnrelatedEdit
 * makes two passes with one driver and reports how the second got its outputs, which shows whether
 * the incremental caching holds. Both share the context declaration and the lazily built reference
 * list.
 */
using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Ecs.Generator;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Ferrowind.Tests.Ecs.Generator;

/// <summary>Runs the component generator over a few declarations and compiles the result.</summary>
internal static class GeneratorHarness
{
    /// <summary>
    /// Gives the sample declarations a context attribute to use; Run can leave it out to show what
    /// happens without one.
    /// </summary>
    private const string Contexts = """
        using Ferrowind.Ecs;
        using Ferrowind.Ecs.Attributes;
        namespace Sample;
        public sealed class GameAttribute : ContextAttribute { public GameAttribute() : base("Game") { } }
        """;

    /// <summary>
    /// The runtime lists its own assemblies in this one string, joined by the platform's path
    /// separator. Built once on first use, since reading them for each test would be slow.
    /// </summary>
    private static readonly Lazy<MetadataReference[]> References = new(() =>
        ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Select(path => (MetadataReference)MetadataReference.CreateFromFile(path))
            .Append(MetadataReference.CreateFromFile(typeof(IComponent).Assembly.Location))
            .ToArray());

    /// <summary>
    /// Sources is keyed by the generator's hint names; CompileErrors covers the sample and the
    /// generated code together, with warnings left out.
    /// </summary>
    public sealed record Result(IReadOnlyDictionary<string, string> Sources, IReadOnlyList<Diagnostic> GeneratorDiagnostics, IReadOnlyList<Diagnostic> CompileErrors);

    /// <summary>Runs twice, the second time with an unrelated file added; returns how each output of the second run was produced.</summary>
    public static IReadOnlyList<IncrementalStepRunReason> RerunAfterUnrelatedEdit(string declarations)
    {
        var compilation = CSharpCompilation.Create(
            "Sample",
            new[] { CSharpSyntaxTree.ParseText(declarations, path: "Components.cs"), CSharpSyntaxTree.ParseText(Contexts, path: "Contexts.cs") },
            References.Value,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        // Step tracking is off by default, and without it the run result would hold no output
        // steps to read.
        GeneratorDriver driver = CSharpGeneratorDriver.Create(
            new[] { new ComponentGenerator().AsSourceGenerator() },
            driverOptions: new GeneratorDriverOptions(IncrementalGeneratorOutputKind.None, trackIncrementalGeneratorSteps: true));
        // A driver is immutable and the returned one carries the cache, so the result must be kept
        // for the second run to reuse anything.
        driver = driver.RunGenerators(compilation);
        // The first two syntax trees stay the same instances, so a generator that caches well
        // reports its outputs as Cached or Unchanged.
        driver = driver.RunGenerators(compilation.AddSyntaxTrees(CSharpSyntaxTree.ParseText("namespace Sample; public static class Unrelated { }", path: "Unrelated.cs")));
        return driver.GetRunResult().Results.Single().TrackedOutputSteps
            .SelectMany(step => step.Value)
            .SelectMany(run => run.Outputs)
            .Select(output => output.Reason)
            .ToList();
    }

    public static Result Run(string declarations, bool withContext = true)
    {
        var trees = new List<SyntaxTree> { CSharpSyntaxTree.ParseText(declarations, path: "Components.cs") };
        if (withContext)
        {
            trees.Add(CSharpSyntaxTree.ParseText(Contexts, path: "Contexts.cs"));
        }

        var compilation = CSharpCompilation.Create(
            "Sample",
            trees,
            References.Value,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        GeneratorDriver driver = CSharpGeneratorDriver.Create(new ComponentGenerator());
        // The updated compilation contains the generated trees, which is why the errors are read
        // from it and not from the input compilation.
        driver = driver.RunGeneratorsAndUpdateCompilation(compilation, out var output, out var diagnostics);
        var result = driver.GetRunResult().Results.Single();
        return new Result(
            result.GeneratedSources.ToDictionary(s => s.HintName, s => s.SourceText.ToString()),
            diagnostics,
            output.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToList());
    }
}
