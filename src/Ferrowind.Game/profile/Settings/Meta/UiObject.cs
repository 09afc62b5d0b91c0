using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Profile.Settings.Meta;

/// <summary>The in-run interface element of an object type, named by the view it is built from.</summary>
public sealed class UiObject
{
    public ObjectType Type;
    public string AssetReference = "";
}
