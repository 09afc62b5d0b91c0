using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Meta.ViewModels;

/// <summary>
/// Turns an equipment pickup of a living hero into a new piece of the profile (id, craft level 0, level 0). Its
/// handler goes with it, so a second load of the game scene collects each pickup once.
/// </summary>
public sealed class EquipmentCollector : Behaviour
{
    private EquipmentViewModel? _viewModel;

    [Inject]
    public void Construct(EquipmentViewModel viewModel, MessageCenter center)
    {
        _viewModel = viewModel;
        center.Register(LogicMessageType.TryAddEquipmentR, OnTryAddEquipment, this);
    }

    private void OnTryAddEquipment(Message msg)
    {
        if (msg.Data is not HeroAddEquipmentData { HeroEntity: { } entity } data || _viewModel is null)
            return;
        if (WorldManager.Instance.HeroDirector is not { } heroes)
            return;
        foreach (var hero in heroes.GetAllHeros())
        {
            if (!ReferenceEquals(hero.Entity, entity) || !hero.IsAlive)
                continue;
            _viewModel.AddEquipment(data.Id, 0, 0);
            return;
        }
    }
}
