using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Combat;

/// <summary>Keeps a volume on another transform (position, and rotation when asked) in every late update.</summary>
public class CollisionAttached : Behaviour
{
    public Transform? AttachTransform { get; set; }

    public bool IsFollowRotation { get; set; }

    protected override void LateUpdate()
    {
        if (AttachTransform is not { } target || target.IsDestroyed)
            return;
        Transform.Position = target.Position;
        if (IsFollowRotation)
            Transform.Rotation = target.Rotation;
    }
}
