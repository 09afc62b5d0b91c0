using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Reactive;
using Ferrowind.Engine.Tweens;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.World.Audio;
using Ferrowind.Game.Meta.ViewModels;
using R3;

namespace Ferrowind.Game.Meta;

/// <summary>
/// The profile's coins. Every change is written at once; with <see cref="_updateAnim"/> a run that banked coins
/// shows the coins it started with and counts up to the new total (with the gold sound as the count starts), while
/// a run that left fewer coins, or as many, shows its total without a count.
/// </summary>
public class PlayerCoinText : Behaviour
{
    public Label? _text;
    public bool _updateAnim = true;
    public Ease _updateEase = Ease.OutCubic;
    public float _updateDuration = 1f;
    public float _updateDelay = 0.3f;
    public Action? _onAnimStart;
    public Action? _onAnimComplete;

    private Tween? _count;

    /// <summary>The number shown now.</summary>
    public int Shown { get; private set; }

    /// <summary>True while a count-up runs (its delay included).</summary>
    public bool IsCounting => _count is { IsActive: true };

    [Inject]
    public void Inject(PlayerViewModel player, MainViewModelR main)
    {
        player.OnCoinChanged.Subscribe(this, static (coin, self) => self.Write(coin)).AddTo(this);
        var exits = main.OnPlayerExit;
        if (LoopProviders.Current is { } providers)
            exits = exits.ObserveOn(providers.EndOfFrame);
        exits.Subscribe(this, static (pair, self) =>
        {
            if (self._updateAnim)
                self.UpdateAnim(pair.StartCoin, pair.Coin);
        }).AddTo(this);
    }

    /// <summary>Counts from <paramref name="startCoin"/> up to <paramref name="endCoin"/>; nothing when the run did not gain coins.</summary>
    public void UpdateAnim(int startCoin, int endCoin)
    {
        if (startCoin >= endCoin)
            return;
        _count?.Kill();
        Write(startCoin);
        _onAnimStart?.Invoke();
        var started = false;
        _count = Tweening.Int(startCoin, endCoin, _updateDuration, value =>
            {
                if (!started)
                {
                    started = true;
                    AudioPlayer.Instance?.PlayUIAudio(AudioClipType.Orb_Gold_Vanish);
                }
                Write(value);
            })
            .SetEase(_updateEase)
            .SetDelay(_updateDelay)
            .SetTarget(this)
            .OnComplete(() => _onAnimComplete?.Invoke());
    }

    private void Write(int coin)
    {
        Shown = coin;
        _text?.SetNumber(coin);
    }

    protected override void OnDestroy() => _count?.Kill();
}
