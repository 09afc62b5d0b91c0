using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;

// Component classes without a context attribute belong to the Core context.
[assembly: DefaultContext(typeof(CoreAttribute))]
