using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Ui.Dialogs;

/// <summary>Makes the model an actor is shown with in a dialog or on a stand, from the template of its kind.</summary>
public class ExhibitActorFactory : Behaviour
{
    public Dictionary<ObjectType, GameObject> _heroExhibitTemplateMap = new();

    /// <summary>A copy of the kind's template under <paramref name="parent"/>, at its origin; null for a kind without one.</summary>
    public GameObject? Generate(ObjectType type, Transform parent)
    {
        if (!_heroExhibitTemplateMap.TryGetValue(type, out var template) || template is null || !template) return null;
        var model = GameObject.Instantiate(template, parent);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        model.Transform.LocalScale = Vector3.One;
        model.SetActive(true);
        return model;
    }
}
