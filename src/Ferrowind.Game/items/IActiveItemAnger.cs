namespace Ferrowind.Game.Items;

/// <summary>The role of an active item that is charged by anger.</summary>
public interface IActiveItemAnger
{
    /// <summary>Anger back to nothing.</summary>
    void Reset();

    /// <summary>A hit of the hero's adds this much anger.</summary>
    void AngerRise(int amount);

    /// <summary>Once per frame, from the hero's late update.</summary>
    void Update();
}
