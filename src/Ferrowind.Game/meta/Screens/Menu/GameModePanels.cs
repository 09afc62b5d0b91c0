using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Meta.Screens.Menu;

/// <summary>
/// Shows the panel of the chosen game mode (the carousel for adventure, the difficulty for survive) and lights the
/// chosen mode's button; a menu that opens before any choice shows adventure and writes it.
/// </summary>
public sealed class GameModePanels : Behaviour
{
    public static readonly Color Chosen = new(0.95f, 0.62f, 0.15f);
    public static readonly Color Other = new(0.25f, 0.28f, 0.36f);

    public GameObject? _adventure;
    public GameObject? _survive;
    public Image? _adventureButton;
    public Image? _surviveButton;

    protected override void Update()
    {
        if (WorldManager.Instance.InGameDataR is not { } run)
            return;
        if (run.CurrentGameMode == GameModeR.Undefined)
            run.SetGameModeR(GameModeR.Adventure);
        var survive = run.CurrentGameMode == GameModeR.Survive;
        if (_adventure is not null && _adventure.ActiveSelf == survive)
            _adventure.SetActive(!survive);
        if (_survive is not null && _survive.ActiveSelf != survive)
            _survive.SetActive(survive);
        if (_adventureButton is not null)
            _adventureButton.Color = survive ? Other : Chosen;
        if (_surviveButton is not null)
            _surviveButton.Color = survive ? Chosen : Other;
    }
}
