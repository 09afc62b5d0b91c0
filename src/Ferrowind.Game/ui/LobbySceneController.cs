using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Ui;

/// <summary>The lobby scene's controller, on the scene object named "LobbySceneController".</summary>
public class LobbySceneController : Behaviour
{
}
