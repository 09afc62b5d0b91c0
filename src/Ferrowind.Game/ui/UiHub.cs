using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Hub;

namespace Ferrowind.Game.Ui;

/// <summary>The interface controllers the world hub finds in the scene and keeps while they live.</summary>
public static class UiHub
{
    /// <summary>Clean step: the hub forgets the lobby controller it found, last of the clean-up.</summary>
    public const int ForgetLobbyStep = 700;

    extension(WorldManager hub)
    {
        /// <summary>The controller on the scene object named "LobbySceneController"; searched again while absent.</summary>
        public LobbySceneController? LobbyCtrl
        {
            get
            {
                var found = FoundBy(hub);
                if (Live(found.Lobby) is null)
                    found.Lobby = GameObject.Find("LobbySceneController")?.GetComponent<LobbySceneController>();
                return Live(found.Lobby);
            }
        }

        /// <summary>The controller on the current input event system.</summary>
        public EventSystemController? EventSystemCtrl
        {
            get
            {
                var found = FoundBy(hub);
                if (Live(found.EventSystem) is null)
                    found.EventSystem = EventSystem.Current?.GetComponent<EventSystemController>();
                return Live(found.EventSystem);
            }
        }
    }

    // Made when either controller is first asked for; the clean step then forgets the lobby's.
    private static Found FoundBy(WorldManager hub) => hub.GetOrAddPart(static h =>
    {
        h.AddCleanStep(ForgetLobbyStep, "forget the lobby controller", static w => w.FindPart<Found>()!.Lobby = null);
        return new Found();
    });

    private static T? Live<T>(T? component) where T : Component =>
        component is not null && !component.IsDestroyed ? component : null;

    private sealed class Found
    {
        public LobbySceneController? Lobby;
        public EventSystemController? EventSystem;
    }
}
