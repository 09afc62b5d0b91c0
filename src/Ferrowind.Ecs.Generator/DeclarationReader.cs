/*
 * Decides which type declarations are components or contexts and copies what the generator needs
 * from their symbols into models. IsCandidate filters by syntax, then Read resolves the symbol and
 * hands it to ReadComponent or ReadContext. Rule violations do not stop the reading: they are
 * collected as diagnostics inside the model, and ComponentGenerator reports them and decides what
 * they rule out. ReadDefaultContext and both readers take context names from ContextNameOf, so
 * that the strings match when components are assigned to contexts.
 */
using System.Collections.Generic;
using System.Linq;
using System.Threading;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Ferrowind.Ecs.Generator
{
    /// <summary>Turns a class declaration into a plain model; symbols never leave this step.</summary>
    internal static class DeclarationReader
    {
        /// <summary>
        /// These names are compared with ToDisplayString, so they must equal the
        /// namespace-qualified names of the types exactly; renaming such a type without its
        /// constant makes the generator overlook it.
        /// </summary>
        public const string ComponentInterface = "Ferrowind.Ecs.IComponent";
        public const string ContextAttribute = "Ferrowind.Ecs.Attributes.ContextAttribute";
        public const string UniqueAttribute = "Ferrowind.Ecs.Attributes.UniqueAttribute";
        public const string FlagPrefixAttribute = "Ferrowind.Ecs.Attributes.FlagPrefixAttribute";
        public const string ComponentIndexAttribute = "Ferrowind.Ecs.Attributes.ComponentIndexAttribute";
        public const string DefaultContextAttribute = "Ferrowind.Ecs.Attributes.DefaultContextAttribute";

        /// <summary>
        /// Field types are written as text into generated code, so they carry 'global::' and keep
        /// nullable marks: a List&lt;string?&gt; becomes
        /// global::System.Collections.Generic.List&lt;string?&gt;.
        /// </summary>
        private static readonly SymbolDisplayFormat TypeFormat = SymbolDisplayFormat.FullyQualifiedFormat
            .AddMiscellaneousOptions(SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier);

        /// <summary>
        /// Without a base list a declaration can neither implement the component interface nor
        /// derive from the context attribute. Structs and records pass on purpose of the check in
        /// ReadComponent, which reports the kinds that are not classes.
        /// </summary>
        public static bool IsCandidate(SyntaxNode node) => node is TypeDeclarationSyntax { BaseList: not null } and not InterfaceDeclarationSyntax;

        public static Declaration? Read(GeneratorSyntaxContext context, CancellationToken cancellationToken)
        {
            if (context.SemanticModel.GetDeclaredSymbol(context.Node, cancellationToken) is not INamedTypeSymbol type)
            {
                return null;
            }

            // A partial class is seen once per part; only the first part speaks for it.
            if (!ReferenceEquals(type.DeclaringSyntaxReferences[0].GetSyntax(cancellationToken), context.Node))
            {
                return null;
            }

            // AllInterfaces includes inherited interfaces, so a class that is a component only
            // through its base class is read as well, and ReadComponent then reports the base
            // class.
            if (type.AllInterfaces.Any(i => i.ToDisplayString() == ComponentInterface))
            {
                return new Declaration(ReadComponent(type), null);
            }

            // An abstract attribute class can serve as a shared base for contexts without
            // declaring one itself.
            if (!type.IsAbstract && DerivesFrom(type, ContextAttribute))
            {
                return new Declaration(null, ReadContext(type));
            }

            return null;
        }

        /// <summary>The context named by the assembly's default-context attribute, or null.</summary>
        public static string? ReadDefaultContext(Compilation compilation)
        {
            foreach (var attribute in compilation.Assembly.GetAttributes())
            {
                // A typeof argument arrives as a type symbol; an attribute with anything else as
                // its argument is passed over.
                if (attribute.AttributeClass?.ToDisplayString() == DefaultContextAttribute
                    && attribute.ConstructorArguments.Length == 1
                    && attribute.ConstructorArguments[0].Value is INamedTypeSymbol contextType)
                {
                    return ContextNameOf(contextType);
                }
            }

            return null;
        }

        /// <summary>
        /// The namespace is not part of the name: CoreAttribute gives 'Core' wherever it is
        /// declared, so two such classes count as one context.
        /// </summary>
        public static string ContextNameOf(INamedTypeSymbol attributeType) => WithoutSuffix(attributeType.Name, "Attribute");

        private static ContextModel ReadContext(INamedTypeSymbol type)
        {
            var diagnostics = new List<DiagnosticInfo>();
            // The model is returned despite the diagnostic, under the unshortened name, so
            // components marked with the attribute still find their context.
            if (!type.Name.EndsWith("Attribute") || type.Name == "Attribute")
            {
                diagnostics.Add(new DiagnosticInfo(
                    "FWECS001",
                    "Context attribute '" + type.ToDisplayString() + "' must be named after its context followed by 'Attribute' (CoreAttribute for the context 'Core')",
                    LocationInfo.From(type.Locations.FirstOrDefault())));
            }

            // The global namespace would display as a placeholder text that is not valid in code,
            // hence the empty string.
            var ns = type.ContainingNamespace.IsGlobalNamespace ? string.Empty : type.ContainingNamespace.ToDisplayString();
            return new ContextModel(ContextNameOf(type), ns, new EquatableArray<DiagnosticInfo>(diagnostics.ToArray()));
        }

        private static ComponentModel ReadComponent(INamedTypeSymbol type)
        {
            var location = LocationInfo.From(type.Locations.FirstOrDefault());
            var fullName = type.ToDisplayString();
            var diagnostics = new List<DiagnosticInfo>();

            // A problem with a place of its own, such as a field, is reported there; the others
            // fall back to the type's location.
            void Report(string id, string message, Location? at = null) =>
                diagnostics.Add(new DiagnosticInfo(id, message, LocationInfo.From(at) ?? location));

            if (type.TypeKind != TypeKind.Class)
            {
                Report("FWECS001", "Component '" + fullName + "' must be a class: the context pools instances and flags share one");
            }

            if (type.IsAbstract)
            {
                Report("FWECS001", "Component '" + fullName + "' must not be abstract: the context creates its instances");
            }

            // The class test spares a struct a second message, since its base type is
            // System.ValueType and not object.
            if (type.TypeKind == TypeKind.Class && type.BaseType != null && type.BaseType.SpecialType != SpecialType.System_Object)
            {
                Report("FWECS001", "Component '" + fullName + "' must not derive from '" + type.BaseType.ToDisplayString() + "': Add and Replace write only the fields a component declares itself");
            }

            if (type.IsGenericType)
            {
                Report("FWECS001", "Component '" + fullName + "' must not be generic: each kind needs one fixed index");
            }

            if (type.ContainingType != null)
            {
                Report("FWECS001", "Component '" + fullName + "' must not be nested in another type; declare it at namespace level");
            }

            if (type.DeclaredAccessibility != Accessibility.Public)
            {
                Report("FWECS001", "Component '" + fullName + "' must be public: the generated accessors are public");
            }

            // The constructor the compiler supplies for a class that declares none counts here.
            // Abstract types have been reported above already.
            if (!type.IsAbstract && !type.InstanceConstructors.Any(c => c.Parameters.Length == 0 && c.DeclaredAccessibility == Accessibility.Public))
            {
                Report("FWECS001", "Component '" + fullName + "' needs a public parameterless constructor: the context creates its instances");
            }

            var fields = new List<FieldModel>();
            // GetMembers returns only what the type declares itself, which is why a base class is
            // refused above: its fields would be missing from the model.
            foreach (var member in type.GetMembers())
            {
                // Constants count as static here; implicitly declared members include the backing
                // fields of auto-properties.
                if (member.IsStatic || member.IsImplicitlyDeclared)
                {
                    continue;
                }

                var memberLocation = member.Locations.FirstOrDefault();
                if (member is IFieldSymbol field)
                {
                    // Such a field is storage for another member, for example a property, and is
                    // not a value of the component in its own right.
                    if (field.AssociatedSymbol != null)
                    {
                        continue;
                    }

                    if (field.DeclaredAccessibility != Accessibility.Public)
                    {
                        // The field is left out but the component stays usable, as FWECS004 is the
                        // one id ComponentGenerator lets through. With a public Value and a
                        // private cache, only Value reaches the model.
                        Report("FWECS004", "Field '" + field.Name + "' of component '" + fullName + "' is not public and is not set by the generated Add and Replace; make it public or remove it", memberLocation);
                        continue;
                    }

                    if (field.IsReadOnly)
                    {
                        Report("FWECS001", "Field '" + field.Name + "' of component '" + fullName + "' must not be readonly: Add and Replace write every field", memberLocation);
                        continue;
                    }

                    fields.Add(new FieldModel(field.Name, field.Type.ToDisplayString(TypeFormat)));
                }
                else if (member is IPropertySymbol property && property.DeclaredAccessibility == Accessibility.Public)
                {
                    // Non-public properties are skipped without a message.
                    Report("FWECS001", "Property '" + property.Name + "' of component '" + fullName + "' is not supported; components hold public fields", memberLocation);
                }
            }

            var contextNames = new List<string>();
            var isUnique = false;
            string? flagPrefix = null;
            int? fixedIndex = null;
            foreach (var attribute in type.GetAttributes())
            {
                var attributeClass = attribute.AttributeClass;
                if (attributeClass == null)
                {
                    continue;
                }

                var attributeName = attributeClass.ToDisplayString();
                if (attributeName == UniqueAttribute)
                {
                    isUnique = true;
                }
                else if (attributeName == FlagPrefixAttribute && attribute.ConstructorArguments.Length == 1)
                {
                    // A null argument stays null here and is reported like an empty one.
                    flagPrefix = attribute.ConstructorArguments[0].Value as string;
                    if (string.IsNullOrEmpty(flagPrefix))
                    {
                        Report("FWECS001", "The flag prefix of component '" + fullName + "' must not be empty");
                    }
                }
                else if (attributeName == ComponentIndexAttribute && attribute.ConstructorArguments.Length == 1)
                {
                    // The range cannot be checked yet, because it depends on how many components
                    // the context has; ComponentGenerator.Order does that.
                    fixedIndex = attribute.ConstructorArguments[0].Value as int?;
                }
                else if (DerivesFrom(attributeClass, ContextAttribute))
                {
                    // Any attribute class below ContextAttribute names a context, so new contexts
                    // need no change here; unrelated attributes fall through.
                    contextNames.Add(ContextNameOf(attributeClass));
                }
            }

            if (contextNames.Count > 1)
            {
                Report("FWECS001", "Component '" + fullName + "' names more than one context (" + string.Join(", ", contextNames) + "); a component kind belongs to one context");
            }

            // The list holds only the accepted fields, so a component whose fields are all
            // non-public still counts as a flag here.
            if (flagPrefix != null && fields.Count > 0)
            {
                Report("FWECS001", "Component '" + fullName + "' has fields, so it is not a flag and cannot take a flag prefix");
            }

            // A null context name makes ComponentGenerator use the assembly's default. With
            // several names the first is stored, but the diagnostic above already keeps the
            // component out of the generated code.
            return new ComponentModel(
                fullName,
                WithoutSuffix(type.Name, "Component"),
                contextNames.Count == 0 ? null : contextNames[0],
                isUnique,
                flagPrefix,
                fixedIndex,
                new EquatableArray<FieldModel>(fields.ToArray()),
                new EquatableArray<DiagnosticInfo>(diagnostics.ToArray()),
                location);
        }

        /// <summary>The name without a trailing <paramref name="suffix"/>; a name that is only the suffix stays whole.</summary>
        private static string WithoutSuffix(string name, string suffix) =>
            name.EndsWith(suffix) && name.Length > suffix.Length ? name.Substring(0, name.Length - suffix.Length) : name;

        /// <summary>
        /// The walk starts at the base type, so a type does not derive from itself:
        /// ContextAttribute is not taken for a context. It ends after object, whose base is null.
        /// </summary>
        private static bool DerivesFrom(INamedTypeSymbol type, string baseName)
        {
            for (var current = type.BaseType; current != null; current = current.BaseType)
            {
                if (current.ToDisplayString() == baseName)
                {
                    return true;
                }
            }

            return false;
        }
    }
}
