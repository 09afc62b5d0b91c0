using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Reactive;
using Ferrowind.Game.Meta.ViewModels;
using R3;

namespace Ferrowind.Game.Meta;

/// <summary>The profile's player level, shown from <see cref="_levelOffset"/>; written only when the level changes.</summary>
public class PlayerLevelText : Behaviour
{
    public Label? _text;
    public int _levelOffset = 1;

    /// <summary>Writes so far.</summary>
    public int Writes { get; private set; }

    [Inject]
    public void Inject(PlayerViewModel player) =>
        player.OnPlayerExpChanged
            .Select(player, static (exp, p) => p.LevelByExp(exp))
            .DistinctUntilChanged()
            .Subscribe(this, static (level, self) =>
            {
                self.Writes++;
                self._text?.SetNumber(level + self._levelOffset);
            })
            .AddTo(this);
}
