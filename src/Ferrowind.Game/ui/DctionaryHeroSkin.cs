using Ferrowind.Engine.Objects;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.SaveFile;

namespace Ferrowind.Game.Ui;

/// <summary>Per skin, the scene object the lobby shows for it.</summary>
public sealed class DctionaryHeroSkin : SerializableDictionary<HeroSkinType, GameObject>;
