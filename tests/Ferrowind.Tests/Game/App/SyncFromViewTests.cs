using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Game.App.Systems;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Extensions;
using Ferrowind.Game.Entities.Views;
using R3;

namespace Ferrowind.Tests.Game.App;

[Collection(EngineCollection.Name)]
public sealed class SyncFromViewTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Contexts _contexts = new();
    private readonly FakeHero _view = new();
    private readonly CoreEntity _core;
    private readonly SceneObjectEntity _twin;
    private readonly SyncFromViewToEntitySystem _sync;

    public SyncFromViewTests()
    {
        _core = _contexts.core.CreateEntity();
        _core.AddCoreId(1);
        _core.AddPosition(Vector3.Zero);
        _core.AddRotation(Quaternion.Identity);
        _twin = _contexts.sceneObject.CreateEntity();
        _twin.AddLinkedCore(1, _core);
        _twin.isViewControlled = true;
        _twin.isActivated = true;
        _twin.AddViewObject(_view);
        _twin.AddHeroAttribute(_view);
        _sync = new SyncFromViewToEntitySystem(_contexts.sceneObject);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AGainOfGoldReplacesGoldOnceAndAQuietTickReplacesNothingWhileTheStateTimeFollows()
    {
        _sync.Execute();
        var replaced = new List<int>();
        using var watch = _core.OnComponentReplacedObservable().Subscribe(update => replaced.Add(update.Index));

        _view.Gold = 30;
        _sync.Execute();
        Assert.Equal([CoreComponentsLookup.GoldR], replaced);
        Assert.True(_core.isHero);

        replaced.Clear();
        _view.StateTime = TimeSpan.FromSeconds(1.25);
        _sync.Execute();
        Assert.Empty(replaced);
        Assert.Equal(TimeSpan.FromSeconds(1.25), _core.stateTime.Value);
    }

    [Fact]
    public void TheBarOffsetIsTakenOnceAndAnInactiveViewIsNotSynced()
    {
        _view.HpBarOffset = 1.5f;
        _sync.Execute();
        _view.HpBarOffset = 3f;
        _view.CurrentHp = 7;
        _sync.Execute();
        Assert.Equal((1.5f, 7), (_core.hpBarOffsetR.Value, _core.hp.Value));

        _twin.isActivated = false;
        _view.CurrentHp = 2;
        _sync.Execute();
        Assert.Equal(7, _core.hp.Value);
    }

    private sealed class FakeHero : IViewObject, IHeroAttribute
    {
        public int State { get; set; } = 1;
        public TimeSpan StateTime { get; set; }
        public int Level { get; set; } = 1;
        public int CurrentHp { get; set; } = 10;
        public int MaxHp { get; set; } = 10;
        public float HpBarOffset { get; set; }
        public int Exp { get; set; }
        public int Gold { get; set; }
        public int Category { get; set; }
        public int Meat { get; set; }
        public void OnHpChanged(int hp, int maxHp, int changedValue, HpChangedReasonFlag reason) { }
        public void OnEntityDestroy() { }
        public void OnTeleport(Vector3 position) { }
        public void OnRelocate(Vector3 position) { }
        public void Active() { }
        public void Deactive() { }
    }
}
