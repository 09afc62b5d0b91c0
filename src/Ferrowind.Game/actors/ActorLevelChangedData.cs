namespace Ferrowind.Game.Actors;

/// <summary>Payload of <c>MainHeroLevelChanged</c>.</summary>
public sealed class ActorLevelChangedData
{
    public int Level;
}
