using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>A group of rebinding controls that some input modes may not edit: dimmed and locked for those.</summary>
public class CustomKeyUIGroup : Behaviour
{
    public List<InputMode> _cantEditModes = new();
    public GameObject? _mask;
    public float _alpha = 0.5f;
    public CanvasGroup? _canvasGroup;
    public List<Selectable> _allSelectables = new();

    protected override void Awake()
    {
        _canvasGroup ??= GameObject.GetOrAddComponent<CanvasGroup>();
        _allSelectables = GetComponentsInChildren<Selectable>(includeInactive: true).ToList();
    }

    public void Refresh(InputMode mode)
    {
        var locked = _cantEditModes.Contains(mode);
        if (_canvasGroup is not null) _canvasGroup.Alpha = locked ? _alpha : 1f;
        _mask?.SetActive(locked);
        foreach (var selectable in _allSelectables) selectable.Interactable = !locked;
    }
}
