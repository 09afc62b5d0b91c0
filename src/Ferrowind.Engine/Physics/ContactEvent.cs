using System.Numerics;

namespace Ferrowind.Engine.Physics;

/// <summary>One contact report of a step. For collisions, <see cref="Normal"/> points from B towards A.</summary>
public readonly record struct ContactEvent(ContactKind Kind, ColliderProxy A, ColliderProxy B, Vector3 Normal, Vector3 Point);
