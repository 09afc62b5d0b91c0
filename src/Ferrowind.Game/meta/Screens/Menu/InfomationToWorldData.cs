using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Meta.ViewModels;

namespace Ferrowind.Game.Meta.Screens.Menu;

/// <summary>Hands the profile's best survive level to the run's data, once, as soon as the world has it.</summary>
public sealed class InfomationToWorldData : Behaviour
{
    [Inject] public PlayerViewModel? _viewModel;

    private bool _isInfomed;

    public bool IsInformed => _isInfomed;

    protected override void Update()
    {
        if (_isInfomed || _viewModel is null || WorldManager.Instance.InGameDataR is not { } run)
            return;
        run.BestSurviveLevel = _viewModel.BestSurviveLevel;
        _isInfomed = true;
    }
}
