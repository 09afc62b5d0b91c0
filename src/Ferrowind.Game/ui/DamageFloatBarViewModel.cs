namespace Ferrowind.Game.Ui;

/// <summary>The view model of the floating hit-point numbers.</summary>
public sealed class DamageFloatBarViewModel
{
}
