using Ferrowind.Game.Ui;

namespace Ferrowind.Game.Framework.Messaging.Payloads;

/// <summary>A slide show to start.</summary>
public class StartSlideShowData
{
    public SlideType SlideType;
}
