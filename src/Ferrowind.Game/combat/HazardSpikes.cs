using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Combat;

/// <summary>Shows a hazard's state: its spikes stand up while it is armed and sink once it has struck.</summary>
public class HazardSpikes : Behaviour
{
    private const float Sunk = -0.14f;
    private const float Raised = 0.15f;

    public Transform? Spikes;
    private AttackHeroGpe? _hazard;

    protected override void Start() => _hazard = GetComponent<AttackHeroGpe>();

    protected override void Update()
    {
        if (Spikes is null || _hazard is null)
            return;
        var target = _hazard._waitingPlayer ? Raised : Sunk;
        var position = Spikes.LocalPosition;
        position.Y += (target - position.Y) * MathF.Min(1f, Ferrowind.Engine.Timing.Time.DeltaTime * 12f);
        Spikes.LocalPosition = position;
    }
}
