using System.Numerics;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Combat;

/// <summary>The process-wide effect facade, made once over its manager proxy. Effect id 0 means no effect.</summary>
public sealed class EffectPlayer
{
    private IEffectManagerProxy? Proxy => Framework.Core.SingletonEx<EffectPlayer, IEffectManagerProxy>.Parameter;

    /// <summary>The facade made at start-up, or null before.</summary>
    public static EffectPlayer? Instance => Framework.Core.SingletonEx<EffectPlayer, IEffectManagerProxy>.Instance;

    /// <summary>Starts an effect that follows a transform; the id of the running effect, 0 for none.</summary>
    public uint StartEffect(EffectType type, Transform attachTo) => type == EffectType.Invalid ? 0u : Proxy?.StartEffect(type, attachTo) ?? 0u;

    /// <summary>Starts an effect at a place; the id of the running effect, 0 for none.</summary>
    public uint StartEffect(EffectType type, Vector3 position, Quaternion rotation) =>
        type == EffectType.Invalid ? 0u : Proxy?.StartEffect(type, position, rotation) ?? 0u;

    public void StopEffect(uint effectId)
    {
        if (effectId != 0)
            Proxy?.StopEffect(effectId);
    }
}

/// <summary>How the effect facade reaches the scene's effect manager.</summary>
public interface IEffectManagerProxy
{
    uint StartEffect(EffectType type, Transform attachTo);

    uint StartEffect(EffectType type, Vector3 position, Quaternion rotation);

    void StopEffect(uint effectId);

    void PauseEffect(uint effectId, bool pause);
}

/// <summary>Reaches the effect manager registered with the world hub; an effect on a transform starts where it stands.</summary>
public sealed class EffectManagerProxy : IEffectManagerProxy
{
    private static EffectManager? Manager => Framework.World.WorldManager.Instance.EffectManager;

    public uint StartEffect(EffectType type, Transform attachTo) => Manager?.StartEffect(type, attachTo.Position, attachTo.Rotation) ?? 0u;

    public uint StartEffect(EffectType type, Vector3 position, Quaternion rotation) => Manager?.StartEffect(type, position, rotation) ?? 0u;

    public void StopEffect(uint effectId) => Manager?.StopEffect(effectId);

    public void PauseEffect(uint effectId, bool pause)
    {
    }
}
