using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Enemies;

/// <summary>
/// Follows the number of heroes to scale every monster's hit points; made by the world hub when the game scene's
/// world wakes, and disposed when the next one does, so its message handlers never pile up.
/// </summary>
public class DifficultyController : IDisposable
{
    private readonly DelegateEventHandler _onHeroCreate;
    private readonly DelegateEventHandler _onHeroDestroy;
    private readonly DelegateEventHandler _onMainHeroVerified;

    public DifficultyController()
    {
        _onHeroCreate = OnHeroCreate;
        _onHeroDestroy = OnHeroDestroy;
        _onMainHeroVerified = OnMainHeroVerified;
        var center = MessageCenter.Instance;
        center.Register(LogicMessageType.HeroCreate, _onHeroCreate);
        center.Register(LogicMessageType.HeroDestroy, _onHeroDestroy);
        center.Register(LogicMessageType.MainHeroVerified, _onMainHeroVerified);
    }

    public bool IsDisposed { get; private set; }

    public virtual void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        var center = MessageCenter.Instance;
        center.UnRegister(LogicMessageType.HeroCreate, _onHeroCreate);
        center.UnRegister(LogicMessageType.HeroDestroy, _onHeroDestroy);
        center.UnRegister(LogicMessageType.MainHeroVerified, _onMainHeroVerified);
    }

    private void OnHeroCreate(Message msg)
    {
        if (msg.DataAs<HeroCreateData>() is not { } data)
            return;
        if (!ReferenceEquals(data.HeroInstance, WorldManager.Instance.HeroDirector?.GetMainHero()))
            UpdateHealth();
    }

    private void OnHeroDestroy(Message msg)
    {
        if (msg.DataAs<HeroDestroyData>() is not { } data)
            return;
        if (WorldManager.Instance.HeroDirector?.GetMainHero() is { } main && data.ActorId != main.UniqueId)
            UpdateHealth();
    }

    private void OnMainHeroVerified(Message msg) => UpdateHealth();

    /// <summary>Rescales every registered monster and boss, living or not, to the degree of the current hero count.</summary>
    public void UpdateHealth()
    {
        var world = WorldManager.Instance;
        if (world.EnemyDirector is not { } enemies)
            return;
        var degree = world.WorldData?.DegreeOfDifficulty?.GetDegree(world.HeroDirector?.GetAllHeros().Count ?? 0) ?? 0f;
        foreach (var enemy in enemies.GetAllEnemies())
            Tool.EnemyChangeHpByDifficulty(enemy, degree);
    }
}
