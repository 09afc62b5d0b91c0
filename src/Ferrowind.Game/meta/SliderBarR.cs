using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Meta;

/// <summary>A monster's hit-point bar; a pooled product that takes a function yielding its data.</summary>
public class SliderBarR : Behaviour, IPoolable<Func<SliderBarR.Data>>
{
    public Func<Data>? Source { get; private set; }

    public void OnSpawned(Func<Data> source, IMemoryPool pool) => Source = source;

    public void OnDespawned() => Source = null;

    /// <summary>What the bar shows.</summary>
    public struct Data
    {
        public float Value;
    }
}

/// <summary>The pooled factory of monster hit-point bars.</summary>
public sealed class MonsterHpBarFactory : Factory<Func<SliderBarR.Data>, SliderBarR>
{
}
