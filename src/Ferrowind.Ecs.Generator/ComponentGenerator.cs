/*
 * Finds component and context declarations in a compilation and adds generated source for each
 * context that has components assigned to it. Initialize wires the incremental pipeline:
 * DeclarationReader reduces syntax to plain models, and Execute receives them together with the
 * assembly's default context name. Execute registers the contexts first, since components are
 * checked against them, then groups the components by context and lets Order give each its index.
 * ContextEmitter turns each ordered list into files. Problems found while reading travel inside
 * the models and are reported only here.
 */
using System;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Ferrowind.Ecs.Generator
{
    /// <summary>
    /// Writes, per context, the entity accessors, the unique-component accessors, the cached matchers and
    /// the component lookup from plain component declarations. Indices follow the components' full names
    /// compared without regard to case, except where a component pins its index.
    /// </summary>
    [Generator(LanguageNames.CSharp)]
    public sealed class ComponentGenerator : IIncrementalGenerator
    {
        public void Initialize(IncrementalGeneratorInitializationContext context)
        {
            // The first lambda filters on syntax alone, the second uses the semantic model.
            // Collect joins the results into one array because an index depends on the whole set
            // of components, not on a single declaration.
            var declarations = context.SyntaxProvider
                .CreateSyntaxProvider(
                    static (node, _) => DeclarationReader.IsCandidate(node),
                    static (ctx, ct) => DeclarationReader.Read(ctx, ct))
                .Where(static d => d is not null)
                .Select(static (d, _) => d!)
                .Collect();

            // The compilation changes with every edit, but a string compares by value, so an
            // unchanged name does not cause Execute to run again.
            var defaultContext = context.CompilationProvider.Select(static (c, _) => DeclarationReader.ReadDefaultContext(c));

            context.RegisterSourceOutput(declarations.Combine(defaultContext), static (spc, input) => Execute(spc, input.Left, input.Right));
        }

        private static void Execute(SourceProductionContext spc, ImmutableArray<Declaration> declarations, string? defaultContext)
        {
            var contexts = new Dictionary<string, ContextModel>(StringComparer.Ordinal);
            // Contexts go before components because the loop below looks each component's context
            // up in this dictionary.
            foreach (var context in declarations.Select(d => d.Context).Where(c => c != null))
            {
                Report(spc, context!.Diagnostics);
                // A repeated name keeps the first declaration; the diagnostics of the later ones
                // have been reported by then.
                if (!contexts.ContainsKey(context.Name))
                {
                    contexts.Add(context.Name, context);
                }
            }

            var byContext = new Dictionary<string, List<ComponentModel>>(StringComparer.Ordinal);
            foreach (var component in declarations.Select(d => d.Component).Where(c => c != null))
            {
                Report(spc, component!.Diagnostics);
                // The component's own context attribute wins over the assembly's default.
                var contextName = component.ContextName ?? defaultContext;
                if (contextName == null)
                {
                    Report(spc, "FWECS002", "Component '" + component.FullName + "' carries no context attribute and the assembly names no default context; mark it with its context's attribute or add [assembly: DefaultContext(typeof(...))]", component.Location);
                    continue;
                }

                if (!contexts.ContainsKey(contextName))
                {
                    Report(spc, "FWECS002", "Component '" + component.FullName + "' belongs to the context '" + contextName + "', which is not declared in this assembly; declare its attribute class deriving from ContextAttribute", component.Location);
                    continue;
                }

                // The list is created before the component's diagnostics are judged, so a context
                // whose components are all turned away still reaches the emitter, with an empty
                // list.
                if (!byContext.TryGetValue(contextName, out var list))
                {
                    byContext.Add(contextName, list = new List<ComponentModel>());
                }

                // FWECS004 only says that a field is left out, so the component is still
                // generated; a diagnostic with another id keeps it out. A component without
                // diagnostics passes, as All is true for an empty sequence.
                if (component.Diagnostics.All(d => d.Id == "FWECS004"))
                {
                    list.Add(component);
                }
            }

            // Sorting by name keeps the output independent of the order in which declarations
            // arrived.
            foreach (var pair in byContext.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                var ordered = Order(spc, pair.Key, pair.Value);
                if (ordered == null)
                {
                    continue;
                }

                foreach (var file in new ContextEmitter(contexts[pair.Key], ordered).Emit())
                {
                    spc.AddSource(file.Key, SourceText.From(file.Value, Encoding.UTF8));
                }
            }
        }

        /// <summary>Index order: pinned components at their index, the rest by full name ignoring case.</summary>
        private static List<ComponentModel>? Order(SourceProductionContext spc, string contextName, List<ComponentModel> components)
        {
            // Conflicts set this flag instead of returning at once, so one build reports them all
            // before the context is given up.
            var ok = true;
            // Names are compared without namespace and without the 'Component' suffix: Health and
            // HealthComponent in two namespaces collide.
            foreach (var group in components.GroupBy(c => c.Name).Where(g => g.Count() > 1))
            {
                foreach (var component in group)
                {
                    Report(spc, "FWECS003", "Context '" + contextName + "' has more than one component named '" + group.Key + "' (" + string.Join(", ", group.Select(c => c.FullName)) + "); rename one of them", component.Location);
                }

                ok = false;
            }

            // One slot per component, so the indices run from 0 without gaps and a pin must lie
            // below the number of components.
            var slots = new ComponentModel?[components.Count];
            foreach (var component in components.Where(c => c.FixedIndex.HasValue))
            {
                var index = component.FixedIndex!.Value;
                if (index < 0 || index >= slots.Length)
                {
                    Report(spc, "FWECS003", "Component '" + component.FullName + "' pins index " + index + ", outside 0 to " + (slots.Length - 1) + " of context '" + contextName + "'", component.Location);
                    ok = false;
                }
                else if (slots[index] != null)
                {
                    Report(spc, "FWECS003", "Components '" + slots[index]!.FullName + "' and '" + component.FullName + "' both pin index " + index, component.Location);
                    ok = false;
                }
                else
                {
                    slots[index] = component;
                }
            }

            if (!ok)
            {
                return null;
            }

            // The ordinal tie-break gives names that differ only in case a fixed order too.
            var rest = components
                .Where(c => !c.FixedIndex.HasValue)
                .OrderBy(c => c.FullName, StringComparer.OrdinalIgnoreCase)
                .ThenBy(c => c.FullName, StringComparer.Ordinal);
            using (var next = rest.GetEnumerator())
            {
                for (var i = 0; i < slots.Length; i++)
                {
                    // The null test must come first: MoveNext in front of it would use up a
                    // component at every pinned slot. With A, B and C, where C pins 0, the result
                    // is C, A, B.
                    if (slots[i] == null && next.MoveNext())
                    {
                        slots[i] = next.Current;
                    }
                }
            }

            // No slot is null here: each accepted pin fills a slot of its own, and the unpinned
            // components are exactly as many as the slots left.
            return slots.Select(s => s!).ToList();
        }

        private static void Report(SourceProductionContext spc, EquatableArray<DiagnosticInfo> diagnostics)
        {
            foreach (var diagnostic in diagnostics)
            {
                Report(spc, diagnostic.Id, diagnostic.Message, diagnostic.Location);
            }
        }

        private static void Report(SourceProductionContext spc, string id, string message, LocationInfo? location) =>
            spc.ReportDiagnostic(Diagnostic.Create(Diagnostics.For(id), location?.ToLocation() ?? Location.None, message));
    }
}
