/*
 * Works out which file of the game project depends on which by compiling the project in memory
 * with Roslyn. Compile joins the sources, the implicit usings and the generator's output, with
 * References supplying the assemblies. Read then gives each syntax tree its own Walker, in
 * parallel; a walker resolves nodes to symbols and records the file that declares them. The
 * walkers share only concurrent bags, and Read removes duplicates and sorts at the end, so thread
 * timing does not show in the result.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.Loader;
using Ferrowind.Ecs.Generator;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Ferrowind.Tests.Architecture;

/// <summary>One file naming a type (or a member of one) declared in another file of the game project.</summary>
internal sealed record FileReference(string FromFile, string FromType, string ToFile, string ToType)
{
    /// <summary>
    /// Computed at each call, and throws when the file's folder is not registered in Floors.
    /// </summary>
    public string FromRoom => Floors.RoomOf(FromFile);

    public string ToRoom => Floors.RoomOf(ToFile);
}

/// <summary>
/// Every reference the compiler binds in the game project, between its files: the project's sources and the
/// entity generator's output compiled together against the assemblies the built game references, each name
/// resolved to the file that declares it (types, members, extension methods and members, attributes, base types,
/// generic arguments, operators, indexers, implicit <c>new()</c>, <c>await</c> and <c>foreach</c> patterns).
/// </summary>
internal static class GameReferences
{
    /// <summary>How a file the generator wrote is named: it has no place in the source tree.</summary>
    public const string GeneratedPrefix = "(generated)/";

    /// <summary>
    /// Being lazy, it touches GameRoot only on first use, after RepositoryRoot below has been
    /// initialised. A failed reading is cached too: later calls to Get throw the same exception
    /// without compiling again.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<FileReference>> All = new(() => Read(Compile(), GameRoot));

    public static string RepositoryRoot { get; } = FindRepositoryRoot();

    public static string GameRoot => Path.Combine(RepositoryRoot, "src", "Ferrowind.Game");

    /// <summary>The game project's references, read once per test run.</summary>
    public static IReadOnlyList<FileReference> Get() => All.Value;

    /// <summary>
    /// The references between the files of <paramref name="compilation"/>, named by their paths under
    /// <paramref name="root"/>. A file that does not compile fails the reading: names it cannot bind would go unseen.
    /// </summary>
    public static IReadOnlyList<FileReference> Read(Compilation compilation, string root)
    {
        var found = new ConcurrentBag<FileReference>();
        var errors = new ConcurrentBag<Diagnostic>();
        Parallel.ForEach(compilation.SyntaxTrees, tree =>
        {
            var model = compilation.GetSemanticModel(tree);
            new Walker(model, root, found).Visit(tree.GetRoot());
            foreach (var error in model.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error))
                errors.Add(error);
        });
        if (!errors.IsEmpty)
            throw new InvalidOperationException("the game project does not compile as the floor test reads it:\n" + string.Join("\n", errors.Take(10)));
        // Record equality lets Distinct fold repeats, so a type that names another ten times
        // counts once. The sort covers all four fields, which leaves no ties.
        return found.Distinct()
            .OrderBy(r => r.FromFile, StringComparer.Ordinal)
            .ThenBy(r => r.ToFile, StringComparer.Ordinal)
            .ThenBy(r => r.FromType, StringComparer.Ordinal)
            .ThenBy(r => r.ToType, StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>The game project as the build compiles it: its sources, the SDK's implicit usings and the generator's output.</summary>
    internal static Compilation Compile(DocumentationMode documentation = DocumentationMode.None)
    {
        var parse = new CSharpParseOptions(LanguageVersion.Latest, documentation);
        var root = GameRoot;
        var trees = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(path => Path.GetRelativePath(root, path).Replace('\\', '/').Split('/')[0] is not ("obj" or "bin"))
            .AsParallel()
            .Select(path => CSharpSyntaxTree.ParseText(File.ReadAllText(path), parse, path))
            .ToList();
        // The SDK writes its implicit usings under obj, which is skipped above, so they are
        // supplied here. The path is not rooted, so PathUnder files this tree under the generated
        // prefix.
        trees.Add(CSharpSyntaxTree.ParseText(
            "global using System; global using System.Collections.Generic; global using System.IO; global using System.Linq; " +
            "global using System.Net.Http; global using System.Threading; global using System.Threading.Tasks;",
            parse, "ImplicitUsings.g.cs"));

        var compilation = CSharpCompilation.Create(
            "Ferrowind.Game",
            trees,
            References(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // The generator parses with the same options as the sources, because a compilation refuses
        // trees of differing language versions. Its output joins the other trees, so Read checks
        // generated code for errors as well.
        CSharpGeneratorDriver.Create(new[] { new ComponentGenerator().AsSourceGenerator() }, parseOptions: parse)
            .RunGeneratorsAndUpdateCompilation(compilation, out var withGenerated, out _);
        return withGenerated;
    }

    /// <summary>
    /// Climbs from the test's output folder to the nearest folder that holds the solution file, and
    /// throws when it passes the drive's root without finding one.
    /// </summary>
    private static string FindRepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Ferrowind.slnx")))
                return dir.FullName;
        }

        throw new InvalidOperationException($"no Ferrowind.slnx above {AppContext.BaseDirectory}");
    }

    /// <summary>The framework's assemblies and everything the built game references, directly or through them.</summary>
    private static IReadOnlyList<MetadataReference> References()
    {
        var frameworkDir = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        // The list also names the test run's own assemblies. Keeping only those beside the core
        // library stops the game from compiling here against something it does not reference
        // itself.
        var paths = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Where(path => Path.GetDirectoryName(path) == frameworkDir)
            .ToHashSet(StringComparer.Ordinal);

        // GameScene only gives access to the built game assembly. That assembly is not added to
        // the paths, because its types are compiled from source here and would otherwise exist
        // twice.
        var pending = new Stack<AssemblyName>(typeof(Ferrowind.Game.App.GameScene).Assembly.GetReferencedAssemblies());
        var seen = new HashSet<string>(StringComparer.Ordinal);
        while (pending.Count > 0)
        {
            var name = pending.Pop();
            // Several assemblies can reference the same one; the simple name stops repeats and
            // ends loops.
            if (!seen.Add(name.Name!))
                continue;
            var assembly = AssemblyLoadContext.Default.LoadFromAssemblyName(name);
            // Framework assemblies are in the set already, so they are neither added nor followed
            // further.
            if (Path.GetDirectoryName(assembly.Location) == frameworkDir)
                continue;
            paths.Add(assembly.Location);
            foreach (var next in assembly.GetReferencedAssemblies())
                pending.Push(next);
        }

        return paths.Select(path => (MetadataReference)MetadataReference.CreateFromFile(path)).ToList();
    }

    /// <summary>
    /// Names a tree by its path under the root with forward slashes, as in heroes/Hero.cs; a tree
    /// elsewhere gets the generated prefix and its bare file name. The separator is part of the
    /// test so that a sibling folder such as Ferrowind.GameTools does not pass as lying inside
    /// Ferrowind.Game.
    /// </summary>
    private static string PathUnder(string root, SyntaxTree tree)
    {
        var path = tree.FilePath;
        if (!Path.IsPathRooted(path) || !path.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            return GeneratedPrefix + Path.GetFileName(path);
        return Path.GetRelativePath(root, path).Replace('\\', '/');
    }

    /// <summary>
    /// Serves a single tree: the file name is fixed in the constructor and the type stack follows
    /// the walk, so an instance must not be shared between threads.
    /// </summary>
    private sealed class Walker : CSharpSyntaxWalker
    {
        private readonly SemanticModel _model;
        private readonly string _root;
        private readonly string _file;
        private readonly ConcurrentBag<FileReference> _found;
        /// <summary>
        /// The enclosing type declarations, innermost on top; a reference is credited to the top
        /// one.
        /// </summary>
        private readonly Stack<string> _types = new();

        public Walker(SemanticModel model, string root, ConcurrentBag<FileReference> found)
        {
            _model = model;
            _root = root;
            _file = PathUnder(root, model.SyntaxTree);
            _found = found;
        }

        /// <summary>
        /// Catches nodes of different kinds in one place before the normal descent. The walker's
        /// default depth leaves out trivia, so names in documentation comments do not count.
        /// </summary>
        public override void Visit(SyntaxNode? node)
        {
            switch (node)
            {
                // The push comes before the descent, so a type's attributes and base list are
                // credited to the type itself. This case returns because it has already visited
                // the children.
                case BaseTypeDeclarationSyntax or DelegateDeclarationSyntax:
                    _types.Push(_model.GetDeclaredSymbol(node)!.ToDisplayString(SymbolDisplayFormat.CSharpShortErrorMessageFormat));
                    base.Visit(node);
                    _types.Pop();
                    return;
                case SimpleNameSyntax or ImplicitObjectCreationExpressionSyntax or ElementAccessExpressionSyntax
                    or BinaryExpressionSyntax or PrefixUnaryExpressionSyntax or PostfixUnaryExpressionSyntax or AssignmentExpressionSyntax:
                    var info = _model.GetSymbolInfo(node);
                    // Without a single bound symbol, as for a method group in nameof, each
                    // candidate counts.
                    if (info.Symbol != null)
                        Add(info.Symbol);
                    else
                        foreach (var candidate in info.CandidateSymbols)
                            Add(candidate);
                    break;
                case AwaitExpressionSyntax awaited:
                    // GetAwaiter can be an extension method in another file, and no name in the
                    // source would reveal it; the same holds for GetEnumerator below.
                    Add(_model.GetAwaitExpressionInfo(awaited).GetAwaiterMethod);
                    break;
                case CommonForEachStatementSyntax loop:
                    Add(_model.GetForEachStatementInfo(loop).GetEnumeratorMethod);
                    break;
            }

            base.Visit(node);
        }

        /// <summary>
        /// Breaks a symbol down to the declarations it rests on. Locals, parameters and namespaces
        /// end here, since using one names no type of another file.
        /// </summary>
        private void Add(ISymbol? symbol)
        {
            switch (symbol)
            {
                case null or INamespaceSymbol or ILocalSymbol or IParameterSymbol or ILabelSymbol or IRangeVariableSymbol or IDiscardSymbol or ITypeParameterSymbol:
                    return;
                case IAliasSymbol alias:
                    Add(alias.Target);
                    return;
                case IArrayTypeSymbol array:
                    Add(array.ElementType);
                    return;
                case IPointerTypeSymbol pointer:
                    Add(pointer.PointedAtType);
                    return;
                case INamedTypeSymbol named:
                    // Arguments count on their own: List<Kind> yields nothing for List, which has
                    // no source here, but does yield Kind.
                    foreach (var argument in named.TypeArguments)
                        Add(argument);
                    Declared(named.OriginalDefinition, named.OriginalDefinition);
                    return;
                case IMethodSymbol method:
                    // These include inferred arguments, so Take(hero) counts the hero's type
                    // although the call does not write it.
                    foreach (var argument in method.TypeArguments)
                        Add(argument);
                    // A call such as hero.Level() binds to a reduced form; ReducedFrom leads back
                    // to the static method and so to the class that declares it. Local functions
                    // are passed over, as they can only be called within their own file.
                    var definition = (method.ReducedFrom ?? method).OriginalDefinition;
                    if (definition.MethodKind != MethodKind.LocalFunction)
                        Member(definition);
                    return;
                default:
                    Member(symbol.OriginalDefinition);
                    return;
            }
        }

        private void Member(ISymbol member)
        {
            // An extension block's member counts as one of the static class that holds the block.
            var type = member.ContainingType;
            while (type is { IsExtension: true, ContainingType: { } holder })
                type = holder;
            if (type == null)
                return;
            var definition = type.OriginalDefinition;
            // A member with source of its own points to the file it is written in, which matters
            // for partial types. An implicit one, such as a default constructor, falls back to its
            // type.
            Declared(member.IsImplicitlyDeclared || member.DeclaringSyntaxReferences.IsEmpty ? definition : member, definition);
        }

        /// <summary>
        /// Records the file that declares <paramref name="declared"/>; a partial type counts from its lowest floor, then
        /// from the file named after it, then from its first path.
        /// </summary>
        private void Declared(ISymbol declared, INamedTypeSymbol type)
        {
            string? best = null;
            foreach (var reference in declared.DeclaringSyntaxReferences)
            {
                var file = PathUnder(_root, reference.SyntaxTree);
                if (best == null || IsBefore(file, best, type.Name))
                    best = file;
            }

            // The best file stays null for symbols without source, such as framework types, so
            // those drop out here, as does anything the current file is chosen for.
            if (best == null || best == _file)
                return;
            // Code outside a type declaration, such as a using directive, is credited to "(file)".
            var from = _types.Count > 0 ? _types.Peek() : "(file)";
            _found.Add(new FileReference(_file, from, best, type.ToDisplayString(SymbolDisplayFormat.CSharpShortErrorMessageFormat)));
        }

        /// <summary>
        /// For a type Tool, framework/Tool.cs beats heroes/Tool.Heroes.cs by floor, 0 against 3. On
        /// one floor, heroes/Hero.cs beats combat/Hero.Combat.cs because its name equals the
        /// type's. The ordinal comparison settles the rest, so the choice does not depend on the
        /// order of the declarations.
        /// </summary>
        private static bool IsBefore(string file, string other, string typeName)
        {
            var floor = Floors.FloorOf(Floors.RoomOf(file)).CompareTo(Floors.FloorOf(Floors.RoomOf(other)));
            if (floor != 0)
                return floor < 0;
            var named = Path.GetFileNameWithoutExtension(file) == typeName;
            if (named != (Path.GetFileNameWithoutExtension(other) == typeName))
                return named;
            return string.CompareOrdinal(file, other) < 0;
        }
    }
}
