using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Timing;

namespace Ferrowind;

/// <summary>Pulses the hurt flash of its object's view, as a monster that keeps being hit would.</summary>
public sealed class StartSceneFlasher : Behaviour
{
    private ShapeRenderer? _renderer;

    protected override void Awake() => _renderer = GetComponent<ShapeRenderer>();

    protected override void Update()
    {
        var pulse = 0.5f + 0.5f * MathF.Sin(Time.TimeSinceStart * 5f);
        _renderer?.Material.SetFloat(MaterialProperties.Flash, 0.4f + 0.6f * pulse);
    }
}
