using Ferrowind.Game.Actors;

namespace Ferrowind.Game.Items;

/// <summary>An actor with no logic of its own, for scene objects that only need an actor's place (a skill drop's spot).</summary>
public class SkillActor : ActorEntity
{
}
