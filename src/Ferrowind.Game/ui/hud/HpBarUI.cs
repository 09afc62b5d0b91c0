using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>
/// A pooled hit-point bar with a level number for an actor in the world: its picture tells the main hero, another
/// hero and anything else apart, an animator trigger marks damage taken, and disposing it returns it to its pool.
/// </summary>
public class HpBarUI : Behaviour, IPoolable, IDisposable
{
    /// <summary>Makes bars through the container's pool.</summary>
    public sealed class Factory : Factory<HpBarUI>
    {
    }

    public Slider? _hpSlider;
    public Label? _levelText;
    public Animator? _animator;
    public string _takenDamageAnimaTrigger = "HpBarTakenDamage";
    public Image? _barImage;
    public Sprite? _heroBar, _enemyBar, _otherHeroBar;
    public Image? _mark;
    private IMemoryPool? _pool;

    public bool IsSpawned => _pool is not null;

    public void OnSpawned(IMemoryPool pool) => _pool = pool;

    public void OnDespawned() => _pool = null;

    public void Dispose() => _pool?.Despawn(this);

    public void Fill(float normalizedHp, int level)
    {
        if (_hpSlider is not null) _hpSlider.Value = normalizedHp;
        _levelText?.SetNumber(level);
    }

    public void TakenDamage() => _animator?.SetTrigger(_takenDamageAnimaTrigger);

    /// <summary>The main hero's bar, another hero's, or an enemy's for anything that is not a hero.</summary>
    public void ChangeBarSprite(bool isHero, bool isMainHero)
    {
        if (_barImage is null) return;
        _barImage.Sprite = !isHero ? _enemyBar : isMainHero ? _heroBar : _otherHeroBar;
    }

    public void ChangeTextColor(Color color)
    {
        if (_levelText is not null) _levelText.Color = color;
    }

    public void SetMarkColor(Color color, bool enable)
    {
        if (_mark is null) return;
        _mark.Enabled = enable;
        _mark.Color = color;
    }
}
