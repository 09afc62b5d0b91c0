using Microsoft.CodeAnalysis;

namespace Ferrowind.Ecs.Generator
{
    /// <summary>Writes the entity accessors, matchers and component lookups for declared components.</summary>
    [Generator(LanguageNames.CSharp)]
    public sealed class ComponentGenerator : IIncrementalGenerator
    {
        public void Initialize(IncrementalGeneratorInitializationContext context)
        {
        }
    }
}
