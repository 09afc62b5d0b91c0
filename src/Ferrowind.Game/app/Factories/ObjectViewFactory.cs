using Ferrowind.Engine.Injection;
using Ferrowind.Game.Entities.Views;

namespace Ferrowind.Game.App.Factories;

/// <summary>Wraps a new view in the handle that links it to its twin; the four view factories share it.</summary>
public class ObjectViewFactory : Factory<ObjectView, IObject>
{
}
