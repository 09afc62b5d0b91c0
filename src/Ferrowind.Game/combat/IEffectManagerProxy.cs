using System.Numerics;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Combat;

/// <summary>How the effect facade reaches the scene's effect manager.</summary>
public interface IEffectManagerProxy
{
    uint StartEffect(EffectType type, Vector3 position, Quaternion rotation, Vector3 scale);

    uint StartEffect(EffectType type, Transform transform, Vector3 scale);

    void StopEffect(uint effectId);

    void PauseEffect(uint effectId, bool pause);
}
