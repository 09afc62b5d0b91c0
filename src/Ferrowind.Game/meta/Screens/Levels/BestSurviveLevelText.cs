using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Meta.ViewModels;

namespace Ferrowind.Game.Meta.Screens.Levels;

/// <summary>The best survive level, shown from 1, written each time the label is enabled.</summary>
public sealed class BestSurviveLevelText : Behaviour
{
    public int _levelOffset = 1;

    [Inject] public PlayerViewModel? _viewModel;

    protected override void OnEnable()
    {
        if (_viewModel is not null && GetComponent<Label>() is { } label)
            label.Text = MenuWidgets.Tr(MetaTexts.BEST_SURVIVE, _viewModel.BestSurviveLevel + _levelOffset);
    }
}
