using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Meta;

/// <summary>A monster's hit-point bar; a pooled product that takes a function yielding its data.</summary>
public class SliderBarR : Behaviour, IPoolable<Func<SliderBarR.Data>>
{
    public Func<Data>? Source { get; private set; }

    public void OnSpawned(Func<Data> source, IMemoryPool pool) => Source = source;

    public void OnDespawned() => Source = null;

    /// <summary>What the bar shows: where it stands in the world and how full it is.</summary>
    public struct Data
    {
        public System.Numerics.Vector3 Position;

        /// <summary>The fill, hit points over their maximum (not clamped: above the maximum it passes 1).</summary>
        public float Value;
    }
}

/// <summary>The pooled factory of monster hit-point bars.</summary>
public sealed class MonsterHpBarFactory : Factory<Func<SliderBarR.Data>, SliderBarR>
{
}
