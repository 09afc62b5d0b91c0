using Ferrowind.Engine.Objects;
using Ferrowind.Game.Profile.SaveFile;

namespace Ferrowind.Game.Ui;

/// <summary>Per floating label kind, the template its label is copied from.</summary>
public sealed class DictionaryLabelTemplate : SerializableDictionary<FloatingLabelType, GameObject>;
