using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Heroes;
using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Entities;

namespace Ferrowind.Game.Combat;

/// <summary>
/// A scenery hazard that arms every interval and then hurts the main hero the first time it comes close, then
/// re-arms. It bypasses the attack pipeline.
/// </summary>
public class AttackHeroGpe : Behaviour
{
    /// <summary>Hit points a hero within reach loses.</summary>
    public const int Damage = 75;

    /// <summary>The hero is hurt when strictly nearer than this.</summary>
    public const float Reach = 0.6f;

    public float _attackInterval = 1f;
    public float _currentTimeElp;
    public bool _waitingPlayer;

    protected override void Update()
    {
        if (!_waitingPlayer)
            _currentTimeElp += Time.DeltaTime;
        if (_currentTimeElp > _attackInterval)
        {
            _currentTimeElp = 0f;
            _waitingPlayer = true;
        }
        else if (!_waitingPlayer)
        {
            return;
        }
        if (WorldManager.Instance.HeroDirector?.GetMainHero() is not { } hero)
            return;
        if (Vector3.Distance(hero.Transform.Position, Transform.Position) < Reach)
        {
            hero.Attribute.Health.ReduceHp(Damage, hero, HpChangedReasonFlag.Hit);
            _waitingPlayer = false;
        }
    }
}
