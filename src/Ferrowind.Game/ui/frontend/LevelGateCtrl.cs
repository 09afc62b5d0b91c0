using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Messaging;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>A level's gate: its portal trigger shows when the portal opens and hides when it is told to.</summary>
public class LevelGateCtrl : Behaviour
{
    public GameObject? _portalEffect;
    public GameObject? _portalTrigger;

    protected override void Start()
    {
        MessageCenter.Instance.Register(LogicMessageType.ShowLevelGatePortal, _ => ShowPortal(), this);
        MessageCenter.Instance.Register(LogicMessageType.HideLevelGatePortal, _ => HidePortal(), this);
    }

    public void ShowPortal() => _portalTrigger?.SetActive(true);

    public void HidePortal() => _portalTrigger?.SetActive(false);
}
