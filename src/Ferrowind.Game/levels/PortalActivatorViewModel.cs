/*
 * Subscribes to four message types on construction and raises one event for each, so the view that
 * listens needs no knowledge of messages. The two show handlers unpack the payload first and raise
 * nothing when it comes back null; a tip kind is also turned into localized text. Dispose ends the
 * four subscriptions together.
 */
using System.Numerics;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using R3;

namespace Ferrowind.Game.Levels;

/// <summary>Turns the activators' tip and progress messages into display events; registered for its whole life.</summary>
public sealed class PortalActivatorViewModel : IPortalActivatorViewModel, IDisposable
{
    /// <summary>Localization ids of the two tips.</summary>
    public const int OtherPlayerNeedsYouText = 14;
    public const int NeedOtherPlayerText = 15;

    private readonly ILocalizationManager _localization;
    private readonly IDisposable _registrations;
    /// <summary>
    /// Empty until the first tip arrives, and kept when the tip is hidden.
    /// </summary>
    private string _portalTipText = "";

    public PortalActivatorViewModel(MessageCenter messages, ILocalizationManager localization)
    {
        _localization = localization;
        _registrations = Disposable.Combine(
            messages.Subscribe(LogicMessageType.ShowPortalActivatorTip, OnShowTip),
            messages.Subscribe(LogicMessageType.HidePortalActivatorTip, OnHideTip),
            messages.Subscribe(LogicMessageType.ShowActivatorProgress, OnShowProgress),
            messages.Subscribe(LogicMessageType.HideActivatorProgress, OnHideProgress));
    }

    public event Action<string>? TipDisplayOn;

    public event Action? TipDisplayOff;

    public event Action<Vector3, float>? ProgressBarDisplayOn;

    public event Action? ProgressBarDisplayOff;

    /// <summary>The tip shown last.</summary>
    public string PortalTipText => _portalTipText;

    public void Dispose() => _registrations.Dispose();

    private void OnShowTip(Message message)
    {
        // Asked for as a nullable because OtherPlayerNeedsYou is 0, the enum's default, and must
        // stay distinct from a missing payload.
        if (message.DataAs<PortalActivatorTextType?>() is not { } tip) return;
        // OtherPlayerNeedsYou picks id 14; any other value picks 15.
        _portalTipText = _localization.GetLocalizeText(tip == PortalActivatorTextType.OtherPlayerNeedsYou ? OtherPlayerNeedsYouText : NeedOtherPlayerText);
        TipDisplayOn?.Invoke(_portalTipText);
    }

    private void OnHideTip(Message message) => TipDisplayOff?.Invoke();

    private void OnShowProgress(Message message)
    {
        // Time is the countdown's length in seconds, such as PortalActivator's default of 5, not a
        // moment on the clock.
        if (message.DataAs<ProgressData>() is { } progress)
            ProgressBarDisplayOn?.Invoke(progress.Position, progress.Time);
    }

    private void OnHideProgress(Message message) => ProgressBarDisplayOff?.Invoke();
}
