/*
 * Covers the objects a container makes on demand: factories that create a new one per call,
 * factories backed by a pool, and memory pools used directly. The factory and pool subclasses give
 * each kind a type to bind and resolve, and only BulletPool adds behaviour. Install fills the
 * pools; after that Create or Spawn takes an item out and Despawn puts it back for reuse.
 */
using Ferrowind.Engine.Injection;

namespace Ferrowind.Tests.Engine.Injection;

public class FactoryAndPoolTests
{
    private sealed class Logger
    {
    }

    private interface IShot
    {
        int Power { get; }
    }

    /// <summary>
    /// Its three arguments come from three places in the first test: power from the Create call,
    /// the logger from the container and the tag from WithArguments.
    /// </summary>
    private sealed class Shot(int power, Logger logger, string tag) : IShot
    {
        public int Power { get; } = power;

        public Logger Logger { get; } = logger;

        public string Tag { get; } = tag;
    }

    private sealed class ShotFactory : Factory<int, IShot>
    {
    }

    /// <summary>
    /// The static Made counts constructions over all instances, so a test that reads it has to
    /// reset it first.
    /// </summary>
    private sealed class Bar : IPoolable<Func<int>>
    {
        public static int Made;

        public Bar() => Made++;

        public IMemoryPool? Pool { get; private set; }

        public int Value { get; private set; }

        public int Returns { get; private set; }

        public void OnSpawned(Func<int> data, IMemoryPool pool)
        {
            // The function is called at spawn time, so Value shows which Create call last took
            // this item out.
            Value = data();
            Pool = pool;
        }

        public void OnDespawned() => Returns++;
    }

    private sealed class BarFactory : Factory<Func<int>, Bar>
    {
    }

    private sealed class Bullet
    {
        public int Speed;
    }

    /// <summary>
    /// Reinitialize runs with the Spawn argument and OnDespawned on return, so an idle bullet has
    /// speed 0.
    /// </summary>
    private sealed class BulletPool : MemoryPool<int, Bullet>
    {
        protected override void Reinitialize(int speed, Bullet item) => item.Speed = speed;

        protected override void OnDespawned(Bullet item) => item.Speed = 0;
    }

    [Fact]
    public void AFactoryCallJoinsCallerArgumentsWithContainerOnes()
    {
        var logger = new Logger();
        var container = new DiContainer();
        container.BindInstance(logger);
        container.BindFactory<int, IShot, ShotFactory>().To<Shot>().WithArguments("boss");
        container.Install();

        var factory = container.Resolve<ShotFactory>();
        var a = (Shot)factory.Create(3);
        var b = (Shot)factory.Create(4);

        Assert.NotSame(a, b);
        Assert.Equal((3, "boss"), (a.Power, a.Tag));
        Assert.Equal(4, b.Power);
        Assert.Same(logger, a.Logger);
        // Shots are new on each call, but the factory that makes them is shared.
        Assert.Same(factory, container.Resolve<ShotFactory>());
    }

    [Fact]
    public void AFactoryMethodGetsTheCallersArgument()
    {
        var container = new DiContainer();
        container.BindInstance(new Logger());
        container.BindFactory<int, IShot, ShotFactory>()
            .FromMethod((c, power) => new Shot(power * 10, c.Resolve<Logger>(), "made"));
        container.Install();

        // The method multiplies by 10, so 50 shows that the caller's 5 went through it.
        Assert.Equal(50, container.Resolve<ShotFactory>().Create(5).Power);
    }

    [Fact]
    public void APooledFactoryOfEightIsPreMadeAndReusesReturnedItems()
    {
        Bar.Made = 0;
        var container = new DiContainer();
        container.BindFactory<Func<int>, Bar, BarFactory>().WithPool(8);
        // WithPool only records the size; the eight items are made by Install.
        Assert.Equal(0, Bar.Made);
        container.Install();
        Assert.Equal(8, Bar.Made);

        var factory = container.Resolve<BarFactory>();
        // Nine calls use up the eight ready items and force one more to be made. ToList runs the
        // lazy query once, so reading bars later creates nothing.
        var bars = Enumerable.Range(0, 9).Select(i => factory.Create(() => i)).ToList();
        Assert.Equal(9, Bar.Made);
        Assert.Equal(8, bars[8].Value);
        IMemoryPool pool = bars[0].Pool!;
        Assert.Equal((9, 0), (pool.NumActive, pool.NumInactive));

        pool.Despawn(bars[3]);
        Assert.Equal(1, bars[3].Returns);
        // Returning an item twice must fail, or two later callers could be handed the same one.
        Assert.Throws<InvalidOperationException>(() => pool.Despawn(bars[3]));
        Bar again = factory.Create(() => 99);
        // The returned item is the only idle one, so the next Create must pick it and Made stays
        // at 9.
        Assert.Same(bars[3], again);
        Assert.Equal(99, again.Value);
        Assert.Equal(9, Bar.Made);
    }

    [Fact]
    public void AMemoryPoolPrewarmsAndResetsItsItems()
    {
        var container = new DiContainer();
        container.BindMemoryPool<Bullet, BulletPool>().WithInitialSize(4);
        container.Install();

        var pool = container.Resolve<BulletPool>();
        Assert.Equal((4, 0), (pool.NumInactive, pool.NumActive));
        Bullet bullet = pool.Spawn(12);
        Assert.Equal(12, bullet.Speed);
        Assert.Equal((3, 1), (pool.NumInactive, pool.NumActive));
        pool.Despawn(bullet);
        Assert.Equal(0, bullet.Speed);
        // The total counts idle and active items together; one spawn and one return leave it at
        // the initial 4.
        Assert.Equal(4, pool.NumTotal);
    }
}
