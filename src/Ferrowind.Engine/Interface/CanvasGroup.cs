namespace Ferrowind.Engine.Interface;

/// <summary>
/// Fades, locks or lets pointers through a whole subtree: its <see cref="Alpha"/> multiplies every graphic below it,
/// <see cref="Interactable"/> off makes every selectable below it refuse input, and <see cref="BlocksRaycasts"/> off
/// lets pointers pass through the subtree to whatever lies beneath. Groups above count too unless
/// <see cref="IgnoreParentGroups"/> is set.
/// </summary>
public sealed class CanvasGroup : InterfaceBehaviour
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }
}
