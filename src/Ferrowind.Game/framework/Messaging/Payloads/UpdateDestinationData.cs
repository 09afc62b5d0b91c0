/*
 * Carries one point in a message; an unset Position reads as (0, 0, 0), not as missing.
 */
using System.Numerics;

namespace Ferrowind.Game.Framework.Messaging.Payloads;

/// <summary>A ground destination.</summary>
public class UpdateDestinationData
{
    public Vector3 Position;
}
