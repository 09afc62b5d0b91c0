using Ferrowind.Engine.Popups;
using Ferrowind.Engine.Reactive;
using Ferrowind.Game.Meta;
using R3;

namespace Ferrowind.Tests.Game.Run;

/// <summary>
/// A player's taps on the in-run offers, through their popups as they come up: the revive offer's video button
/// once a video is loaded (then the video plays to its end) or its cancel, the first skill card, the angel's
/// first card, the demon's accept and the wheels' start. Each frame, after the popups' own pass.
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

    private readonly HashSet<Popup> _seen = [];

    private void Think()
    {
        if (Ferrowind.Engine.Loop.GameLoop.Current?.Modules.Find<PopupManager>() is not { } popups)
            return;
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
                            revive._buttonCancel!.OnClick.Invoke();
                    }
                    else if (revive.IsCounting && revive._rewardedVideo!.IsReady)
                        revive._buttonReviveAds!.OnClick.Invoke();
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
        button.OnClick.Invoke();
    }

    public void Dispose() => _subscription.Dispose();
}
