using Ferrowind.Engine.Popups;
using Ferrowind.Engine.Reactive;
using Ferrowind.Game.Meta;
using R3;

namespace Ferrowind.Tests.Game.Run;

/// <summary>
/// A player's taps on the in-run offers, through their popups as they come up: the revive offer's video button
/// once a video is loaded (then the video plays to its end) or its cancel, the first skill card, the angel's
/// first card, the demon's accept and the wheels' start; the slot choice is answered by its cancel (the new item is
/// left), the altar's dialog by its cancel, and a video card is watched to its end unless <see cref="CloseVideo"/>
/// says to close it. Each frame, after the popups' own pass. With a <see cref="Finger"/> the taps are the pointer's,
/// through the event system; without one, the buttons' click events are raised directly.
/// </summary>
internal sealed class OfferAnswers : IDisposable
{
    private readonly IDisposable _subscription;

    public OfferAnswers() => _subscription = LoopObservables.EveryLateUpdate().Subscribe(this, static (_, self) => self.Think());

    /// <summary>Asked at each revive offer: true watches the video, false gives up.</summary>
    public Func<bool> AcceptRevive { get; set; } = static () => true;

    /// <summary>Revive offers seen, and other offers answered.</summary>
    public int Revives { get; private set; }

    public int Answered { get; private set; }

    /// <summary>The pointer that taps the answers, or null to raise the buttons' clicks directly.</summary>
    public MenuPlayer? Finger { get; set; }

    /// <summary>Asked at each video card: true taps its close button rather than watching.</summary>
    public Func<bool> CloseVideo { get; set; } = static () => false;

    /// <summary>Video cards seen, closed, slot choices and altar dialogs answered.</summary>
    public int Videos { get; private set; }

    public int VideosClosed { get; private set; }

    public int SlotChoices { get; private set; }

    public int Altars { get; private set; }

    private readonly HashSet<Popup> _seen = [];

    private void Think()
    {
        if (Finger is { Busy: true })
            return;
        if (Ferrowind.Engine.Loop.GameLoop.Current?.Modules.Find<PopupManager>() is not { } popups)
            return;
        if (Dialog<Ferrowind.Game.Ui.Hud.SelectItemUI>() is { CancelButton: { } leave })
        {
            SlotChoices++;
            Press(leave);
            return;
        }
        if (Dialog<Ferrowind.Game.Ui.Hud.SacrificeItemUI>() is { CancelButton: { } close })
        {
            Altars++;
            Press(close);
            return;
        }
        foreach (var popup in popups.Open.ToArray())
        {
            if (popup.State != PopupState.Shown)
                continue;
            switch (popup)
            {
                case RevivePopup revive when !revive.HasAnswered:
                    if (_seen.Add(revive))
                    {
                        Revives++;
                        if (!AcceptRevive())
                            Press(revive._buttonCancel!);
                    }
                    else if (revive.IsCounting && revive._rewardedVideo!.IsReady)
                        Press(revive._buttonReviveAds!);
                    break;
                case Ferrowind.Game.Platform.RewardedVideoCard video:
                    if (_seen.Add(video))
                    {
                        Videos++;
                        if (CloseVideo())
                        {
                            VideosClosed++;
                            Press(video.CloseButton);
                        }
                    }
                    break;
                case SkillUpgradePopup skill when !skill.HasAnswered:
                    Tap(skill, skill._skillButtons[0]);
                    break;
                case AngelPopup angel when !angel.HasAnswered:
                    Tap(angel, angel._buttonRandomItem!);
                    break;
                case DemonPopup demon when !demon.HasAnswered:
                    Tap(demon, demon._buttonAccept!);
                    break;
                case WheelPopup wheel when !wheel.HasAnswered && !wheel.IsSpinning:
                    Tap(wheel, wheel._buttonStart!);
                    break;
            }
        }
    }

    private void Tap(Popup popup, Ferrowind.Engine.Interface.Button button)
    {
        if (_seen.Add(popup))
            Answered++;
        Press(button);
    }

    private void Press(Ferrowind.Engine.Interface.Button button)
    {
        if (Finger is { } finger)
            finger.Begin(button);
        else
            button.OnClick.Invoke();
    }

    /// <summary>The in-run dialog of that kind while it is shown.</summary>
    private static T? Dialog<T>() where T : Ferrowind.Engine.Objects.Component =>
        Ferrowind.Engine.Objects.GameObject.FindAnyObjectOfType<T>() is { GameObject.ActiveInHierarchy: true } dialog ? dialog : null;

    public void Dispose() => _subscription.Dispose();
}
