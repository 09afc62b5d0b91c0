using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Combat;

namespace Ferrowind.Game.Actors;

/// <summary>An effect proxy that starts nothing: every effect gets id 0, no effect.</summary>
public sealed class DummyEffectManagerProxy : IEffectManagerProxy
{
    public uint StartEffect(EffectType type, Vector3 position, Quaternion rotation, Vector3 scale) => 0;
    public uint StartEffect(EffectType type, Transform transform, Vector3 scale) => 0;
    public void StopEffect(uint effectId) { }
    public void PauseEffect(uint effectId, bool pause) { }
}
