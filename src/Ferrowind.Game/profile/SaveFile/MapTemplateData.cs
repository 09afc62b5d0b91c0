namespace Ferrowind.Game.Profile.SaveFile;

/// <summary>How often each map template was chosen and passed over.</summary>
public sealed class MapTemplateData
{
    public DictionaryMapTemplateSaveData MapChoseTimes = new();
    public DictionaryMapTemplateSaveData MapIgnoreTimes = new();
}
