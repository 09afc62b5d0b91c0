using System.Numerics;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Game.Meta;

/// <summary>A skill card's timer bar: a thin cyan countdown over the card, taken from a pool.</summary>
public class TimerBar : Behaviour, IPoolable, IDisposable
{
    public Image? _slider;

    private IMemoryPool? _pool;

    public void OnSpawned(IMemoryPool pool) => _pool = pool;

    public void OnDespawned() => _pool = null;

    /// <summary>Returns the bar to its pool.</summary>
    public void Dispose() => _pool?.Despawn(this);

    public void SetBar(float val, Vector3 position)
    {
        if (_slider is not null)
            _slider.FillAmount = Math.Clamp(val, 0f, 1f);
        Transform.Position = position;
    }

    /// <summary>The template: a narrow world-space bar turned to the camera.</summary>
    public static TimerBar BuildTemplate(Transform parent)
    {
        var canvas = InterfaceFactory.CreateWorldCanvas("SkillCardTimerBar", new Vector2(80f, 9f), 0.01f, parent);
        var back = InterfaceFactory.CreateImage(canvas.Transform, "Back", new Color(0.04f, 0.06f, 0.1f, 0.85f));
        back.RectTransform.Stretch();
        back.RaycastTarget = false;
        var bar = canvas.GameObject.AddComponent<TimerBar>();
        bar._slider = SliderBarR.Fill(canvas.Transform, "Time", new Color(0.3f, 0.9f, 1f));
        return bar;
    }
}

/// <summary>The pooled factory of skill-card timer bars.</summary>
public sealed class SkillCardTimerFactory : Factory<TimerBar>
{
}
