/*
 * Holds the diagnostics the generator can report, each with a fixed id and the bare message format
 * "{0}", so the whole text is passed in as one argument. For turns an id string back into its
 * descriptor, which lets a DiagnosticInfo carry just the id, the message and a location as
 * comparable values. Ignored is a warning; the other three are errors.
 */
using Microsoft.CodeAnalysis;

namespace Ferrowind.Ecs.Generator
{
    internal static class Diagnostics
    {
        private const string Category = "Ferrowind.Ecs";

        public static readonly DiagnosticDescriptor Malformed = new DiagnosticDescriptor(
            "FWECS001",
            "Malformed component declaration",
            "{0}",
            Category,
            DiagnosticSeverity.Error,
            isEnabledByDefault: true);

        public static readonly DiagnosticDescriptor NoContext = new DiagnosticDescriptor(
            "FWECS002",
            "Component has no context",
            "{0}",
            Category,
            DiagnosticSeverity.Error,
            isEnabledByDefault: true);

        public static readonly DiagnosticDescriptor IndexConflict = new DiagnosticDescriptor(
            "FWECS003",
            "Component index or name conflict",
            "{0}",
            Category,
            DiagnosticSeverity.Error,
            isEnabledByDefault: true);

        public static readonly DiagnosticDescriptor Ignored = new DiagnosticDescriptor(
            "FWECS004",
            "Member is not part of the component",
            "{0}",
            Category,
            DiagnosticSeverity.Warning,
            isEnabledByDefault: true);

        /// <summary>
        /// "FWECS001" has no case of its own: it reaches Malformed through the default, as does an
        /// unknown or null id.
        /// </summary>
        public static DiagnosticDescriptor For(string id)
        {
            switch (id)
            {
                case "FWECS002": return NoContext;
                case "FWECS003": return IndexConflict;
                case "FWECS004": return Ignored;
                default: return Malformed;
            }
        }
    }
}
