/*
 * Mirrors the player view model's diamond count into a label, through a subscription tied to the
 * component.
 */
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Reactive;
using Ferrowind.Game.Meta.ViewModels;
using R3;

namespace Ferrowind.Game.Meta;

/// <summary>The profile's diamonds, written on every change.</summary>
public class PlayerDiamondText : Behaviour
{
    /// <summary>
    /// While null, changes are dropped and the subscription goes on.
    /// </summary>
    public Label? _text;

    [Inject]
    public void Inject(PlayerViewModel player) =>
        player.OnDiamondChanged.Subscribe(this, static (value, self) => self._text?.SetNumber(value)).AddTo(this);
}
