using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;
using R3;

namespace Ferrowind.Game.Enemies;

/// <summary>
/// Follows the number of heroes to scale every monster's hit points; made by the world hub when the game scene's
/// world wakes, and disposed when the next one does, so its message handlers never pile up.
/// </summary>
public class DifficultyController : IDisposable
{
    private readonly IDisposable _registrations;

    public DifficultyController()
    {
        var center = MessageCenter.Instance;
        _registrations = Disposable.Combine(
            center.Subscribe(LogicMessageType.HeroCreate, OnHeroCreate),
            center.Subscribe(LogicMessageType.HeroDestroy, OnHeroDestroy),
            center.Subscribe(LogicMessageType.MainHeroVerified, OnMainHeroVerified));
    }

    public bool IsDisposed { get; private set; }

    public virtual void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        _registrations.Dispose();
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
