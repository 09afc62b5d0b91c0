using Ferrowind.Engine.Rendering;

namespace Ferrowind.Game.Framework.World;

/// <summary>The colours of item names and item briefs in notifications.</summary>
public class NotificationColorTable
{
    public Color ItemName;
    public Color ItemBrief;
}
