namespace Ferrowind.Game.Actors.Controls;

/// <summary>An interface panel that Escape may close.</summary>
public interface IQuickEscape
{
    bool IsActive { get; }

    void Hide();
}
