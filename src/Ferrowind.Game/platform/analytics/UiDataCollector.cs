using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Popups;
using Ferrowind.Game.Entities.Catalogues;
using R3;

namespace Ferrowind.Game.Platform.Analytics;

/// <summary>The interface's clicks by button name, the popups shown by name and the skill choices.</summary>
public sealed class UiDataCollector
{
    public UiDataCollector(ProgressEvents progress)
    {
        OnButtonClick = Observable.Defer(static () => InterfaceRuntime.Current.ButtonClicks).Select(static button => button.GameObject.Name);
        OnPopupPage = Observable.Defer(static () => PopupManager.Current.OnPopupShow).Select(static popup => popup.GameObject.Name);
        OnChooseSkill = progress.SkillChosen.Select(static choice => (choice.Chosen, choice.Offered.ToArray()));
    }

    /// <summary>The name of each button clicked or submitted.</summary>
    public Observable<string> OnButtonClick { get; }

    /// <summary>The name of each popup shown.</summary>
    public Observable<string> OnPopupPage { get; }

    public Observable<(ItemType Chosen, ItemType[] Offered)> OnChooseSkill { get; }
}
