using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Reactive;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.World;
using R3;

namespace Ferrowind.Game.Meta.Screens.Menu;

/// <summary>
/// A game-mode button: its click (a frame later) writes its mode into the run's data and locks the button for
/// 0.2 s, so a double tap writes it once. Enabling it unlocks it.
/// </summary>
public sealed class SelectGameModeButton : Behaviour
{
    public const float LockSeconds = 0.2f;

    public Button? _button;
    public GameModeR _gamemode;

    /// <summary>How many times the mode was written (a tap that arrived while locked writes nothing).</summary>
    public int Writes { get; private set; }

    protected override void Start()
    {
        _button!.OnClickAsObservable().DelayFrame(1).Subscribe(this, static (_, self) => self.Choose()).AddTo(this);
    }

    private void Choose()
    {
        var button = _button!;
        if (!button.Interactable)
            return;
        button.Interactable = false;
        Writes++;
        WorldManager.Instance.InGameDataR?.SetGameModeR(_gamemode);
        Observable.Timer(TimeSpan.FromSeconds(LockSeconds)).Subscribe(button, static (_, b) => b.Interactable = true).AddTo(this);
    }

    protected override void OnEnable()
    {
        if (_button is not null)
            _button.Interactable = true;
    }
}
