using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Reactive;
using Ferrowind.Game.Meta.ViewModels;
using R3;

namespace Ferrowind.Game.Meta;

/// <summary>The profile's progress through its player level: the experience's share of the way to the next level.</summary>
public class PlayerExpBar : Behaviour
{
    public Image? _image;

    private PlayerViewModel? _player;

    [Inject]
    public void Inject(PlayerViewModel player)
    {
        _player = player;
        player.OnPlayerExpChanged.Subscribe(this, static (exp, self) =>
        {
            if (self._image is not null)
                self._image.FillAmount = self.Fill(exp);
        }).AddTo(this);
    }

    /// <summary>The share of the way from the level's threshold to the next one, in [0, 1]; 1 on the last row.</summary>
    public float Fill(int exp)
    {
        if (_player is null)
            return 0f;
        var level = _player.LevelByExp(exp);
        var a = _player.ExpByLevel(level);
        var b = _player.ExpByLevel(level + 1);
        return b - a < 1 ? 1f : Math.Clamp((float)(exp - a) / (b - a), 0f, 1f);
    }
}
