/*
 * Forwards the RectTransform's RectChanged event as a plain event without arguments, and listens
 * only between OnEnable and OnDisable, so a size change made while it is disabled goes unreported.
 */
using Ferrowind.Engine.Interface;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>Reports each change of its rectangle's size.</summary>
public class UIRectChangeNotifier : InterfaceBehaviour
{
    public event Action? OnRectTransformChangeAction;

    protected override void OnEnable()
    {
        base.OnEnable();
        RectTransform.RectChanged += Changed;
    }

    protected override void OnDisable()
    {
        RectTransform.RectChanged -= Changed;
        base.OnDisable();
    }

    private void Changed(RectTransform rect) => OnRectTransformChangeAction?.Invoke();
}
