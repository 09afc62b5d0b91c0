namespace Ferrowind.Game.Levels.Elements;

/// <summary>Elements that belong together.</summary>
public sealed class GroupElement : IMapElement
{
    /// <summary>The members, or none.</summary>
    public List<IMapElement>? Elements;

    public MapElementType Type => MapElementType.Group;
}
