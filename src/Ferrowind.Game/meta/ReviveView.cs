using Ferrowind.Engine.Reactive;
using Ferrowind.Game.Meta.ViewModels;
using R3;

namespace Ferrowind.Game.Meta;

/// <summary>
/// The revive offer: 2 s (real time) after the hero's first counted death it asks for an answer and hands it to
/// the hero view model. Until the offer has its popup, <see cref="AnswerReviveOffer"/> answers (a player script,
/// a test); with no answer the offer is refused.
/// </summary>
public sealed class ReviveView : IDisposable
{
    private readonly HeroViewModelR _hero;
    private readonly IDisposable _subscription;

    public ReviveView(HeroViewModelR hero)
    {
        _hero = hero;
        _subscription = hero.OnDeadCountChanged
            .Where(static c => c.Old == 0 && c.New == 1)
            .SelectMany(static _ => LoopObservables.TimerUnscaled(TimeSpan.FromSeconds(HeroViewModelR.ReviveOfferDelaySeconds)))
            .Subscribe(this, static (_, self) => self.Offer());
    }

    /// <summary>The player's answer to the offer: true revives the hero. None refuses.</summary>
    public Func<bool>? AnswerReviveOffer { get; set; }

    /// <summary>Offers made so far.</summary>
    public int Offers { get; private set; }

    private void Offer()
    {
        // The run may have ended, or the hero been revived another way, while the offer waited.
        if (_hero.DeadCount != 1 || _hero.Hp > 0)
            return;
        Offers++;
        _hero.OnRevive(AnswerReviveOffer?.Invoke() == true);
    }

    public void Dispose() => _subscription.Dispose();
}
