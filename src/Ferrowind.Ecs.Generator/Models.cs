using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Ferrowind.Ecs.Generator
{
    /// <summary>Where a declaration stands, kept as plain values so it can be compared between runs.</summary>
    internal sealed record LocationInfo(string FilePath, TextSpan Span, LinePositionSpan LineSpan)
    {
        public Location ToLocation() => Location.Create(FilePath, Span, LineSpan);

        public static LocationInfo? From(Location? location) =>
            location is null || location.SourceTree is null
                ? null
                : new LocationInfo(location.SourceTree.FilePath, location.SourceSpan, location.GetLineSpan().Span);
    }

    internal sealed record DiagnosticInfo(string Id, string Message, LocationInfo? Location);

    internal sealed record FieldModel(string Name, string Type);

    /// <summary>One component class as the generator needs it.</summary>
    internal sealed record ComponentModel(
        string FullName,
        string Name,
        string? ContextName,
        bool IsUnique,
        string? FlagPrefix,
        int? FixedIndex,
        EquatableArray<FieldModel> Fields,
        EquatableArray<DiagnosticInfo> Diagnostics,
        LocationInfo? Location)
    {
        public bool IsFlag => Fields.Length == 0;
    }

    /// <summary>One context, declared by its marker attribute class.</summary>
    internal sealed record ContextModel(string Name, string Namespace, EquatableArray<DiagnosticInfo> Diagnostics);

    /// <summary>Either a component or a context declaration found in the source.</summary>
    internal sealed record Declaration(ComponentModel? Component, ContextModel? Context);
}
