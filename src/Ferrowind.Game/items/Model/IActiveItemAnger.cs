namespace Ferrowind.Game.Items.Model;

/// <summary>The charge of an active item, driven by the hero's anger controller.</summary>
public interface IActiveItemAnger
{
    /// <summary>A successful hit of the hero adds this much charge.</summary>
    void AngerRise(int anger);

    /// <summary>Once per frame, from the hero's late update: the charge drains.</summary>
    void Update();

    /// <summary>Empties the charge and tells the listeners.</summary>
    void Refresh();

    /// <summary>Empties the charge without telling anyone.</summary>
    void Reset();

    /// <summary>(current charge, maximum charge) after every change.</summary>
    event Action<int, int>? AngerChanged;
}
