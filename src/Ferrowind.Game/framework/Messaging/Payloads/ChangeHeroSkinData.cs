using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Framework.Messaging.Payloads;

/// <summary>A skin chosen for a hero.</summary>
public class ChangeHeroSkinData
{
    public HeroCategory HeroCategory;
    public HeroSkinType HeroSkinType;
}
