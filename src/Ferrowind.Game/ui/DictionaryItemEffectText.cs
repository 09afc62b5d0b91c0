using Ferrowind.Game.Ui.Localization;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Profile.SaveFile;

namespace Ferrowind.Game.Ui;

/// <summary>Per item effect, the lettering that names it on labels and in the inventory.</summary>
public sealed class DictionaryItemEffectText : SerializableDictionary<ItemEffectType, LocalizeImage>;
