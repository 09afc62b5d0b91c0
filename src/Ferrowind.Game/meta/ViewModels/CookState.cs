namespace Ferrowind.Game.Meta.ViewModels;

/// <summary>Where the cooking of a dish stands.</summary>
public enum CookState
{
    Idle = 0,
    Cooking = 1,
    CookSuccessed = 2,
}
