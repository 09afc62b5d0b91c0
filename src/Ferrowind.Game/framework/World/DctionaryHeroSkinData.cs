using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.SaveFile;

namespace Ferrowind.Game.Framework.World;

/// <summary>The skin chosen for each hero, as the world's configuration holds it.</summary>
public sealed class DctionaryHeroSkinData : SerializableDictionary<HeroCategory, HeroSkinType>;
