namespace Ferrowind.Game.Ui;

/// <summary>A slide show to start.</summary>
public class StartSlideShowData
{
    public SlideType SlideType;
}
