using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Combat;

/// <summary>Plays the pooled visual effects.</summary>
public class EffectManager : Behaviour
{
    protected override void Awake() => WorldManager.Instance.Register(this);

    /// <summary>Starts an effect at a place; its id, or 0 when none started.</summary>
    public virtual uint StartEffect(EffectType type, Vector3 position, Quaternion rotation) => 0;

    /// <summary>Stops the effect of that id; 0 stops nothing.</summary>
    public virtual void StopEffect(uint id)
    {
    }

    /// <summary>Stops every active effect and every effect a pause stopped.</summary>
    public virtual void StopAll()
    {
    }
}
