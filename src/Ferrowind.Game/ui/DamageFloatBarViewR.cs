using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Ui;

/// <summary>The layer of the floating hit-point numbers, with the templates they are made from.</summary>
public class DamageFloatBarViewR : Behaviour
{
    public GameObject[] Templates = [];
}

/// <summary>The view model of the floating hit-point numbers.</summary>
public sealed class DamageFloatBarViewModel
{
}

/// <summary>The view model of the in-run notifications.</summary>
public sealed class NotificationViewModel
{
}
