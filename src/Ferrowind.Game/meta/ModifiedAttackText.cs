using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Reactive;
using Ferrowind.Game.Meta.ViewModels;
using R3;

namespace Ferrowind.Game.Meta;

/// <summary>The hero's attack with the worn equipment, written when injected and whenever the equipment changes.</summary>
public class ModifiedAttackText : Behaviour
{
    public Label? _text;

    [Inject]
    public void Inject(EquipmentViewModel equipment)
    {
        _text?.SetNumber(equipment.ModifiedAttack);
        equipment.OnEquipmentChanged.Subscribe((self: this, equipment), static (_, s) => s.self._text?.SetNumber(s.equipment.ModifiedAttack)).AddTo(this);
    }
}
