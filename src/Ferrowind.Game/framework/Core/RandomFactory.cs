using Ferrowind.Engine.Injection;

namespace Ferrowind.Game.Framework.Core;

/// <summary>Makes a random service of its own for a caller that picks the seed.</summary>
public class RandomFactory : Factory<int, IRandom>
{
}
