using System.Numerics;

namespace Ferrowind.Game.Entities.Views;

/// <summary>An actor view: shows state, hit points and moves.</summary>
public interface IViewObject
{
    int State { get; set; }

    TimeSpan StateTime { get; set; }

    void OnHpChanged(int hp, int maxHp, int changedValue, HpChangedReasonFlag reason);

    void OnEntityDestroy();

    void OnTeleport(Vector3 position);

    void OnRelocate(Vector3 position);

    void Active();

    void Deactive();
}
