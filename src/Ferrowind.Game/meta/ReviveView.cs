using Ferrowind.Engine.Reactive;
using Ferrowind.Game.Meta.ViewModels;
using R3;

namespace Ferrowind.Game.Meta;

/// <summary>
/// The revive offer: 2 s (real time) after the hero's first counted death it opens the revive popup and hands its
/// answer to the hero view model. The offer does not pause the game.
/// </summary>
public sealed class ReviveView : IDisposable
{
    private readonly HeroViewModelR _hero;
    private readonly RevivePopupFactory _factory;
    private readonly IDisposable _subscription;

    public ReviveView(HeroViewModelR hero, RevivePopupFactory factory)
    {
        _hero = hero;
        _factory = factory;
        _subscription = hero.OnDeadCountChanged
            .Where(static c => c.Old == 0 && c.New == 1)
            .SelectMany(static _ => LoopObservables.TimerUnscaled(TimeSpan.FromSeconds(HeroViewModelR.ReviveOfferDelaySeconds)))
            .Subscribe(this, static (_, self) => self.Offer());
    }

    /// <summary>Offers made so far.</summary>
    public int Offers { get; private set; }

    /// <summary>The popup of the offer still waiting for its answer, if any.</summary>
    public RevivePopup? Open { get; private set; }

    private void Offer()
    {
        // The run may have ended, or the hero been revived another way, while the offer waited.
        if (_hero.DeadCount != 1 || _hero.Hp > 0)
            return;
        Offers++;
        var popup = _factory.Create();
        Open = popup;
        popup.ShowOffer().Subscribe((self: this, popup), static (revived, s) =>
        {
            // Answered after the run went on without it (left, or a new hero): nothing to revive.
            if (s.self._hero.DeadCount == 1 && s.self._hero.Hp <= 0)
                s.self._hero.OnRevive(revived);
        }, static (_, s) =>
        {
            if (s.self.Open == s.popup)
                s.self.Open = null;
        });
    }

    public void Dispose() => _subscription.Dispose();
}
