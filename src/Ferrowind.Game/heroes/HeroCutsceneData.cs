namespace Ferrowind.Game.Heroes;

/// <summary>Payload of the cutscene start and finish: the main hero only, or every hero.</summary>
public sealed class HeroCutsceneData
{
    public bool JustMainHero;
}
