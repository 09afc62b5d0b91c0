namespace Ferrowind.Game.Ui;

/// <summary>The world's shadow configuration record.</summary>
public class GraphicConfig
{
}
