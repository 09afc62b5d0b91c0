using Ferrowind.Engine.Injection;

namespace Ferrowind.Game.Meta.ViewModels;

/// <summary>A task every survive run waits for; joins the run's list when the container injects it.</summary>
public sealed class StartSurviveGameTask : StartGameTask
{
    [Inject]
    public void Construct(MainViewModelR mainViewModel) => mainViewModel.PreSurviveTasks.Add(NewTask);
}
