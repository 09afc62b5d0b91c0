using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.SaveFile;

namespace Ferrowind.Game.Ui;

/// <summary>Per object kind, the template shown when that kind is put on display in a menu.</summary>
public sealed class ObjectTemplateDictionary : SerializableDictionary<ObjectType, GameObject>;
