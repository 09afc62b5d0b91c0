using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Combat;

/// <summary>Keeps a volume on another transform (position, and rotation when asked) in every late update.</summary>
public class CollisionAttached : Behaviour
{
    public Transform? AttachTransform { get; set; }

    public bool IsFollowRotation { get; set; }

    protected override void LateUpdate()
    {
        // Forgotten once gone, so a view the engine reuses later is never followed again.
        if (AttachTransform is { IsDestroyed: true })
            AttachTransform = null;
        if (AttachTransform is not { } target)
            return;
        Transform.Position = target.Position;
        if (IsFollowRotation)
            Transform.Rotation = target.Rotation;
    }
}
