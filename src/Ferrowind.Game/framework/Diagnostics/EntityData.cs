using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Framework.Diagnostics;

/// <summary>A named reference to an object; nothing reads it.</summary>
public class EntityData : Behaviour
{
    public GameObject? Entity;
    public string EntityName = "";
}
