using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Meta.ViewModels;

namespace Ferrowind.Game.Meta;

/// <summary>On the end-of-run screen: the new-record element when the run beat the best wave level, else the better-next-time one.</summary>
public class NewRecordView : Behaviour
{
    public GameObject? _bestRecord;
    public GameObject? _betterNextTime;

    private GameViewModelR? _viewModel;

    [Inject]
    public void Inject(GameViewModelR viewModel)
    {
        _viewModel = viewModel;
        Show();
    }

    protected override void OnEnable() => Show();

    private void Show()
    {
        if (_viewModel is null)
            return;
        var best = _viewModel.IsBestWaveRecord;
        _bestRecord?.SetActive(best);
        _betterNextTime?.SetActive(!best);
    }
}
