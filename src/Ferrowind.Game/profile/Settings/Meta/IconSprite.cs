namespace Ferrowind.Game.Profile.Settings.Meta;

/// <summary>An icon: the atlas it was found in and its sprite name there.</summary>
public readonly record struct IconSprite(IconAtlas Atlas, string Name);
