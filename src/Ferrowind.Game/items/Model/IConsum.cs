namespace Ferrowind.Game.Items.Model;

/// <summary>An item with a limited number of uses.</summary>
public interface IConsum
{
    /// <summary>Spends one use; true when one was spent.</summary>
    bool Consum();
}
