using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Meta.Screens.Menu;

/// <summary>
/// The survive run's difficulty: normal or hard in one group, the hard choice written into the run's data; hard
/// opens only to a profile whose best survive level reached <see cref="GameSettingR.MAX_SURVIVE_LEVEL"/>.
/// </summary>
public sealed class SelectGameDifficultyToggle : Behaviour
{
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    public ToggleGroup? _group;
    public Toggle? _nomal;
    public Toggle? _hard;
    public Label? _nomalText;
    public Label? _hardText;

    private PlayerViewModel? _viewModel;

    [Inject]
    public void Init(PlayerViewModel viewModel)
    {
        _viewModel = viewModel;
        _nomal!.Group = _group;
        _hard!.Group = _group;
        _nomal.IsOn = true;
        _hard.IsOn = false;
        _hard.OnValueChanged.AddListener(static on =>
        {
            if (WorldManager.Instance.InGameDataR is { } run)
                run.IsHardMode = on;
        });
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    private void Refresh()
    {
        if (_viewModel is null || _hard is null)
            return;
        var open = _viewModel.BestSurviveLevel >= GameSettingR.MAX_SURVIVE_LEVEL;
        _hard.Interactable = open;
        if (_hardText is not null)
            _hardText.Color = open ? Color.White : Grey;
    }
}
