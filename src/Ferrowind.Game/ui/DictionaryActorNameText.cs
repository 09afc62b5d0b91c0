using Ferrowind.Game.Ui.Localization;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.SaveFile;

namespace Ferrowind.Game.Ui;

/// <summary>Per object kind, the name a dialog shows for its speaker.</summary>
public sealed class DictionaryActorNameText : SerializableDictionary<ObjectType, LocalizeText>;
