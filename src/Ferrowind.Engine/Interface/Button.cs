using Ferrowind.Engine.Input;
using R3;

namespace Ferrowind.Engine.Interface;

/// <summary>Runs its click listeners when clicked or submitted while interactable.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>Listeners added run beside one another; <c>RemoveAllListeners</c> then <c>AddListener</c> replaces them.</summary>
    public InterfaceEvent OnClick { get; } = new();

    /// <summary>The clicks as a stream.</summary>
    public Observable<Unit> OnClickAsObservable() => OnClick.AsObservable();

    public virtual void OnPointerClick(PointerEventData data)
    {
        if (data.Button != 0 || !IsActiveAndEnabled || !IsInteractable()) return;
        Press();
    }

    public virtual void OnSubmit(BaseEventData data)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        Press();
    }

    private void Press()
    {
        InterfaceRuntime.Find(Ferrowind.Engine.Loop.GameLoop.Current)?.ReportClick(this);
        OnClick.Invoke();
    }
}
