using System.Numerics;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Meta;

/// <summary>
/// A monster's hit-point bar, taken from a pool with a function that yields where it stands and how full it is.
/// Each frame it follows that data; a pale trailing fill slides down (or up) to the value at
/// <see cref="_cacheSpeedPerSecond"/>, so a hit shows as a bite that drains away.
/// </summary>
public class SliderBarR : Behaviour, IPoolable<Func<SliderBarR.Data>>, IDisposable
{
    /// <summary>The back, the trailing fill and the value's fill, drawn as one element.</summary>
    public HpBarGraphic? _graphic;

    /// <summary>How far the trailing fill moves in a second of game time.</summary>
    public float _cacheSpeedPerSecond = 1f;

    private Func<Data>? _getter;
    private IMemoryPool? _pool;

    public Func<Data>? Source => _getter;

    public void OnSpawned(Func<Data> source, IMemoryPool pool)
    {
        _getter = source;
        _pool = pool;
        if (_graphic is not null) _graphic.Value = _graphic.Trail = 1f;
    }

    public void OnDespawned()
    {
        _getter = null;
        _pool = null;
    }

    /// <summary>Returns the bar to its pool.</summary>
    public void Dispose() => _pool?.Despawn(this);

    protected override void LateUpdate() => Refresh(Time.DeltaTime);

    /// <summary>Follows the data; the trailing fill moves by the given seconds.</summary>
    public void Refresh(float seconds)
    {
        if (_getter is null || _graphic is not { } bar)
            return;
        var data = _getter();
        Transform.Position = data.Position;
        var value = data.Value;
        bar.Value = value;
        if (MathF.Abs(bar.Trail - value) < 1e-4f)
            return;
        var step = _cacheSpeedPerSecond * seconds;
        bar.Trail = bar.Trail > value ? MathF.Max(value, bar.Trail - step) : MathF.Min(value, bar.Trail + step);
    }

    /// <summary>The template: a small world-space bar turned to the camera, red over a pale trailing fill on a dark back.</summary>
    public static SliderBarR BuildTemplate(Transform parent)
    {
        var canvas = InterfaceFactory.CreateWorldCanvas("MonsterSliderBar", new Vector2(110f, 13f), 0.01f, parent);
        var bar = canvas.GameObject.AddComponent<SliderBarR>();
        bar._graphic = canvas.GameObject.AddComponent<HpBarGraphic>();
        return bar;
    }

    internal static Image Fill(Transform parent, string name, Color color)
    {
        var fill = InterfaceFactory.CreateImage(parent, name, color);
        fill.RectTransform.Stretch(1.5f, 1.5f, 1.5f, 1.5f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        fill.RaycastTarget = false;
        return fill;
    }

    /// <summary>What the bar shows: where it stands in the world and how full it is.</summary>
    public struct Data
    {
        public Vector3 Position;

        /// <summary>The fill, hit points over their maximum (not clamped: above the maximum it passes 1).</summary>
        public float Value;
    }
}

/// <summary>The pooled factory of monster hit-point bars.</summary>
public sealed class MonsterHpBarFactory : Factory<Func<SliderBarR.Data>, SliderBarR>
{
}
