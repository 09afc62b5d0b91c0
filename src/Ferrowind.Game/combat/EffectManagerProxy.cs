using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Hub;

namespace Ferrowind.Game.Combat;

/// <summary>Reaches the effect manager registered with the world hub; without one, starts return 0 and the rest does nothing.</summary>
public sealed class EffectManagerProxy : IEffectManagerProxy
{
    private static EffectManager? Manager => WorldManager.Instance.EffectManager;

    public uint StartEffect(EffectType type, Vector3 position, Quaternion rotation, Vector3 scale) =>
        Manager?.StartEffectImpl(type, position, rotation, scale, null) ?? 0u;

    public uint StartEffect(EffectType type, Transform transform, Vector3 scale) => Manager?.StartEffect(type, transform, scale) ?? 0u;

    public void StopEffect(uint effectId) => Manager?.StopEffect(effectId);

    public void PauseEffect(uint effectId, bool pause) => Manager?.Pause(effectId, pause);
}
