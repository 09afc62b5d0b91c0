using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Views;

namespace Ferrowind.Game.Profile.Settings.Views;

/// <summary>
/// An older table of one view template per object type, kept in object-type order. Nothing binds or reads it;
/// the resource path table took its place.
/// </summary>
public sealed class ViewSettings
{
    public ObjectView?[] _objectTemplates = new ObjectView?[(int)ObjectType.Invalid];

    public ObjectView?[] ObjectTemplates => _objectTemplates;

    public ObjectView? this[ObjectType type] => _objectTemplates[(int)type];

    public ObjectView? this[int index] => _objectTemplates[index];

    /// <summary>Sets the template of one object type, as an author would.</summary>
    public void Set(ObjectType type, ObjectView? template) => _objectTemplates[(int)type] = template;

    public void OnValueChanged()
    {
        if (_objectTemplates.Length != (int)ObjectType.Invalid)
            Array.Resize(ref _objectTemplates, (int)ObjectType.Invalid);
    }
}
