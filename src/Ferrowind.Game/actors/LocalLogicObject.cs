using Ferrowind.Game.App.Views;

namespace Ferrowind.Game.Actors;

/// <summary>The handle the container makes for every view; actor views link their actor through it.</summary>
public class LocalLogicObject : BaseObject
{
    public LocalLogicObject(ObjectView view) : base(view)
    {
    }
}
