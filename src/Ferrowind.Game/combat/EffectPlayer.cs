using System.Numerics;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Combat;

/// <summary>The effects by which gameplay starts a visual effect; 0 is none.</summary>
public enum EffectType
{
    None = 0,
    Click_Effect = 222,
}

/// <summary>The process-wide effect facade, made once over its manager proxy. Effect id 0 means no effect.</summary>
public sealed class EffectPlayer
{
    private IEffectManagerProxy? Proxy => Framework.Core.SingletonEx<EffectPlayer, IEffectManagerProxy>.Parameter;

    /// <summary>The facade made at start-up, or null before.</summary>
    public static EffectPlayer? Instance => Framework.Core.SingletonEx<EffectPlayer, IEffectManagerProxy>.Instance;

    /// <summary>Starts an effect that follows a transform; the id of the running effect, 0 for none.</summary>
    public uint StartEffect(EffectType type, Transform attachTo) => type == EffectType.None ? 0u : Proxy?.StartEffect(type, attachTo) ?? 0u;

    /// <summary>Starts an effect at a place; the id of the running effect, 0 for none.</summary>
    public uint StartEffect(EffectType type, Vector3 position, Quaternion rotation) =>
        type == EffectType.None ? 0u : Proxy?.StartEffect(type, position, rotation) ?? 0u;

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

/// <summary>Reaches the effect manager registered with the world hub; until effects exist it starts none.</summary>
public sealed class EffectManagerProxy : IEffectManagerProxy
{
    public uint StartEffect(EffectType type, Transform attachTo) => 0;

    public uint StartEffect(EffectType type, Vector3 position, Quaternion rotation) => 0;

    public void StopEffect(uint effectId)
    {
    }

    public void PauseEffect(uint effectId, bool pause)
    {
    }
}
