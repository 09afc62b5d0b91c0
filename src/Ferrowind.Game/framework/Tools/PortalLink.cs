using System.Numerics;

namespace Ferrowind.Game.Framework.Tools;

/// <summary>A navigation link as the portal test reads it: its ends in its own space, its width and its pose.</summary>
public readonly record struct PortalLink(Vector3 StartPoint, Vector3 EndPoint, float Width, Matrix4x4 LocalToWorld);
