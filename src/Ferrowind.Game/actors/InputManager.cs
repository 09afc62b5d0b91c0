using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Actors;

/// <summary>Owns the current input strategy.</summary>
public class InputManager : Behaviour
{
    public InputMode CurrentInputMode { get; private set; }

    public bool InputGraphicEnabled { get; private set; }

    protected override void Awake() => WorldManager.Instance.Register(this);

    public virtual void ChangeInputStrategy(InputMode inputMode)
    {
        CurrentInputMode = inputMode;
        MessageCenter.Instance.PostMessage(LogicMessageType.ChangeInputStrategy);
    }

    public virtual void EnableInputGraphic(bool isEnable) => InputGraphicEnabled = isEnable;
}
