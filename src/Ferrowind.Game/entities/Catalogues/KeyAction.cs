namespace Ferrowind.Game.Entities.Catalogues;

/// <summary>The bindable input actions; Skill_1 to Skill_4 stand for the hero skills A to D.</summary>
public enum KeyAction
{
    Use = 0,
    Skill_1 = 1,
    Skill_2 = 2,
    Skill_3 = 3,
    Skill_4 = 4,
    Back = 5,
    Hold = 6,
    Forward = 7,
    Backward = 8,
    Left = 9,
    Right = 10,
    ActiveItem_1 = 11,
    ActiveItem_2 = 12,
    MiniMap = 13,
    Inventory = 14,
    Discover = 15,
}
