using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Game.Ui.Lobby;

/// <summary>The interface camera's clearing: nothing over the lobby's picture, only depth in a run.</summary>
public sealed class UICameraController : Behaviour
{
    public Camera? _camera;

    public void EnableLobbyMode()
    {
        if (_camera) _camera!.ClearFlags = CameraClearFlags.Nothing;
    }

    public void EnableInGameMode()
    {
        if (_camera) _camera!.ClearFlags = CameraClearFlags.Depth;
    }
}
