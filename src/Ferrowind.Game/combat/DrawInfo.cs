using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Combat;

/// <summary>A caller's key for a drawing it redraws: its purpose and parent object, or the painter id it was given.</summary>
public sealed class DrawInfo
{
    public DrawIdentifier Identifier = DrawIdentifier.Default;
    public GameObject? ParentObject;
    public bool FollowParent = true;
    public int UniqueId;
}
