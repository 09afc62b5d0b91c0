using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.SaveFile;

namespace Ferrowind.Game.Ui;

/// <summary>Per skin, the model and picture the skin screens show.</summary>
public sealed class DctionaryHeroSkinInfo : SerializableDictionary<HeroSkinType, HeroSkinInfo>;
