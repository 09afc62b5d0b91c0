using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Core;

namespace Ferrowind.Game.Combat;

/// <summary>
/// The process-wide effect facade, made once over its manager proxy: every gameplay effect starts here by type and
/// gets back an id to stop or pause it with (0 for none).
/// </summary>
public sealed class EffectPlayer
{
    private static IEffectManagerProxy? Proxy => SingletonEx<EffectPlayer, IEffectManagerProxy>.Parameter;

    /// <summary>The facade made at start-up, or null before.</summary>
    public static EffectPlayer? Instance => SingletonEx<EffectPlayer, IEffectManagerProxy>.Instance;

    public uint StartEffect(EffectType type, Vector3 position, Quaternion rotation) => StartEffect(type, position, rotation, Vector3.One);

    public uint StartEffect(EffectType type, Vector3 position, Quaternion rotation, Vector3 scale) =>
        Proxy?.StartEffect(type, position, rotation, scale) ?? 0u;

    /// <summary>Starts an effect at the transform that follows it.</summary>
    public uint StartEffect(EffectType type, Transform attachTo) => StartEffect(type, attachTo, Vector3.One);

    public uint StartEffect(EffectType type, Transform attachTo, Vector3 scale) => Proxy?.StartEffect(type, attachTo, scale) ?? 0u;

    public void StopEffect(uint effectId) => Proxy?.StopEffect(effectId);

    public void PauseEffect(uint effectId, bool pause) => Proxy?.PauseEffect(effectId, pause);
}
