using Ferrowind.Engine.Interface;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Profile.SaveFile;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>
/// The first-run control hint: offered once, when the first level has loaded, to a player with no save data yet
/// who has not chosen a control layout; its cancel button closes it.
/// </summary>
public class InitialControlUI : ChildPage
{
    public Button? _cancelButton;
    private bool _hasShowed;

    public VornSerializableGameData? SaveData;

    public bool HasShowed => _hasShowed;

    public void Init()
    {
        _cancelButton?.OnClick.AddListener(Resume);
        MessageCenter.Instance.Register(LogicMessageType.FinishLoadingGameLevel, _ => Show(), this);
    }

    public override void Show()
    {
        if (GameDataManager.Instance is not { } manager || !manager.IsFirstRun() || _hasShowed) return;
        var mode = (SaveData ?? manager.Data<VornSerializableGameData>())?.GetInputMode() ?? InputMode.Empty;
        if (mode is not (InputMode.Empty or InputMode.Default)) return;
        base.Show();
        _hasShowed = true;
    }
}
