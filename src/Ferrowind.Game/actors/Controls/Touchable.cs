using Ferrowind.Engine.Interface;

namespace Ferrowind.Game.Actors.Controls;

/// <summary>
/// A text element of the mobile layout that is exactly a label: it adds nothing, so a layout can mark the texts a
/// finger touches by their type.
/// </summary>
public class Touchable : Label
{
}
