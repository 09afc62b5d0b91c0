using Ferrowind.Engine.Injection;

namespace Ferrowind.Game.Meta.ViewModels;

/// <summary>A task every adventure run waits for; joins the run's list when the container injects it.</summary>
public sealed class StartAdventureGameTask : StartGameTask
{
    [Inject]
    public void Construct(MainViewModelR mainViewModel) => mainViewModel.PreAdventureTasks.Add(NewTask);
}
