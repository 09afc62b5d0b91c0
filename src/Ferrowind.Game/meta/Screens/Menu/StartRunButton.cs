using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Popups;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Meta.Screens.Menu;

/// <summary>
/// The menu's start button: asks the screens' graph for a run of the chosen game mode, a survive run when survive
/// was chosen and an adventure run otherwise.
/// </summary>
public sealed class StartRunButton : Behaviour
{
    public const string TryPlayAdventure = "TryPlayAdventure";
    public const string TryPlaySurvive = "TryPlaySurvive";

    protected override void Awake() => GetComponent<Button>()!.OnClick.AddListener(Press);

    /// <summary>The event a press sends now.</summary>
    public static string EventFor(GameModeR? mode) => mode == GameModeR.Survive ? TryPlaySurvive : TryPlayAdventure;

    private static void Press() => NavigationGraphs.Current.Broadcast(EventFor(WorldManager.Instance.InGameDataR?.CurrentGameMode));
}
