using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Bosses.Framework;

/// <summary>
/// Answers the bosses' dialog requests until the story dialog presents them: an intro or outro asked for finishes at
/// once, as a dialog without a script does, and after the outro the main hero's cutscene ends, so the input comes
/// back. Its handlers go with its object.
/// </summary>
public sealed class BossDialogStandIn : Behaviour
{
    protected override void Awake()
    {
        var center = MessageCenter.Instance;
        center.Register(LogicMessageType.StartBossIntroDialog, OnIntro, this);
        center.Register(LogicMessageType.StartBossOutroDialog, OnOutro, this);
    }

    private static void OnIntro(Message msg) =>
        MessageCenter.Instance.PostMessage(LogicMessageType.BossIntroDialogFinished, msg.Data);

    private static void OnOutro(Message msg)
    {
        var center = MessageCenter.Instance;
        center.PostMessage(LogicMessageType.BossOutroDialogFinished, msg.Data);
        center.PostMessage(LogicMessageType.FinishHeroCutscene, new HeroCutsceneData { JustMainHero = true });
    }
}
