namespace Ferrowind.Game.Ui;

/// <summary>The kinds of floating label shown over world objects.</summary>
public enum FloatingLabelType
{
    Chest = 0,
    Sacrifice = 1,
    Item = 2,
    Revive = 3,
    ActiveItem = 4,
}
