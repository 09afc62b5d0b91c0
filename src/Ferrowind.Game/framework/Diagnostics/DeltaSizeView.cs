using Ferrowind.Game.Heroes;
using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Framework.Diagnostics;

/// <summary>The size of its rectangle relative to its anchors, read and written directly.</summary>
public class DeltaSizeView : Behaviour
{
    public Vector2 DeltaSize
    {
        get => GameObject.GetOrAddRectTransform().SizeDelta;
        set => GameObject.GetOrAddRectTransform().SizeDelta = value;
    }
}
