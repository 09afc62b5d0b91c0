using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Meta.ViewModels;

namespace Ferrowind.Game.Meta;

/// <summary>The profile's energy: 0 when the label wakes, then the energy each frame it differs from what is shown.</summary>
public class EnergyText : Behaviour
{
    public Label? _text;
    public int _currentEnergy;

    private PlayerViewModel? _player;

    [Inject]
    public void Inject(PlayerViewModel player)
    {
        _player = player;
        _text?.SetNumber(_currentEnergy);
    }

    protected override void Awake()
    {
        _currentEnergy = 0;
        _text?.SetNumber(0);
    }

    protected override void Update()
    {
        if (_player is null)
            return;
        var energy = _player.EnergyPoint;
        if (energy == _currentEnergy)
            return;
        _currentEnergy = energy;
        _text?.SetNumber(energy);
    }
}
