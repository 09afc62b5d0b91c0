using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Hub;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>
/// Drives the world step while the desktop front end is up (there is no world object before the game scene), so
/// the messages its menus and the lobby post are delivered each frame.
/// </summary>
public sealed class FrontEndWorldStep : Behaviour
{
    protected override void Start() => WorldManager.Instance.DriveWorldStep(this);
}
