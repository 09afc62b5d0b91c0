using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Combat;

/// <summary>Plays the pooled visual effects.</summary>
public class EffectManager : Behaviour
{
    protected override void Awake() => WorldManager.Instance.Register(this);

    /// <summary>Stops every active effect and every effect a pause stopped.</summary>
    public virtual void StopAll()
    {
    }
}
