using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Ui;

/// <summary>The layer of the floating hit-point numbers, with the templates they are made from.</summary>
public class DamageFloatBarViewR : Behaviour
{
    public GameObject[] Templates = [];
}
