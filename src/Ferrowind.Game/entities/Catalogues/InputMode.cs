namespace Ferrowind.Game.Entities.Catalogues;

/// <summary>Which input strategy drives the hero.</summary>
public enum InputMode
{
    Empty = 0,
    Default = 1,
    Classic = 2,
    Gamepad = 3,
    Mobile = 4,
    LobbyHeroSelection = 5,
}
