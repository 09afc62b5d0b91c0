namespace Ferrowind.Game.Ui;

/// <summary>The slide shows.</summary>
public enum SlideType
{
    BossOutro = 0,
    GameEnding = 1,
}
