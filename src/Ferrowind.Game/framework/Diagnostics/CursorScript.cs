using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Framework.Diagnostics;

/// <summary>Holds a cursor look; it does nothing by itself.</summary>
public class CursorScript : Behaviour
{
    public Texture2D? NormalCursorTexture, PressedCursorTexture;
    public CursorLockMode CursorMode;
    public Vector2 HotSpot;
}
