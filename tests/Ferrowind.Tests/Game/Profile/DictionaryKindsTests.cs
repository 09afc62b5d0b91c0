/*
 * Guards the named dictionary classes that saved and authored data depend on. One test finds each
 * class by name through reflection and checks its key type, value type and lack of extra fields,
 * so a rename or a changed type pair fails here before it breaks stored data. The other takes one
 * table through the serialisation callbacks by hand and reads it back.
 */
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Ui.Localization;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.SaveFile;
using Ferrowind.Game.Profile.Settings.Meta;
using Ferrowind.Game.Ui;

namespace Ferrowind.Tests.Game.Profile;

public class DictionaryKindsTests
{
    // Data files and the save file name these kinds, so their names and type pairs are part of the format.
    public static TheoryData<string, Type, Type> Kinds => new()
    {
        { "DictionaryHeroSaveData", typeof(HeroCategory), typeof(HeroSaveData) },
        { "DictionaryHeroPlayDurarion", typeof(HeroCategory), typeof(long) },
        { "DictionaryHeroCompleteDifficulty", typeof(HeroCategory), typeof(byte) },
        { "DictionaryInputStrategySaveData", typeof(KeyAction), typeof(KeyCodeData) },
        { "DictionaryMapTemplateSaveData", typeof(string), typeof(int) },
        { "DictionarySkillVariation", typeof(SkillVariationType), typeof(SkillVariationInfo) },
        { "DictionaryLocalize", typeof(int), typeof(LocalizationInfo) },
        { "DctionaryHeroSkinData", typeof(HeroCategory), typeof(HeroSkinType) },
        { "DctionaryHeroSkinInfo", typeof(HeroSkinType), typeof(HeroSkinInfo) },
        { "DctionaryHeroSkin", typeof(HeroSkinType), typeof(GameObject) },
        { "DictionayJoystickButtonName", typeof(KeyCode), typeof(string) },
        { "KeyCodeMap", typeof(KeyCode), typeof(IconSprite) },
        { "DictionaryKeyTemplate", typeof(KeyCode), typeof(GameObject) },
        { "DictionaryLabelTemplate", typeof(FloatingLabelType), typeof(GameObject) },
        { "DictionaryItemEffectText", typeof(ItemEffectType), typeof(LocalizeImage) },
        { "DictionaryActorNameText", typeof(ObjectType), typeof(LocalizeText) },
        { "ObjectTemplateDictionary", typeof(ObjectType), typeof(GameObject) },
        { "DictionaryHeroNameLocalize", typeof(HeroCategory), typeof(LocalizeText) },
        { "HeroComicSpriteMap", typeof(HeroCategory), typeof(IconSprite) },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachKindFixesItsKeyAndValueTypesAndAddsNothing(string name, Type key, Type value)
    {
        // Searches the whole game assembly by short name, so it fails when the class is missing
        // and also when two namespaces hold the same name.
        var kind = Assert.Single(typeof(HeroSaveData).Assembly.GetTypes(), t => t.Name == name);

        // Compares the direct base class: DictionaryLocalize must derive straight from
        // SerializableDictionary of int and LocalizationInfo, with no class between.
        Assert.Equal(typeof(SerializableDictionary<,>).MakeGenericType(key, value), kind.BaseType);
        // DeclaredOnly leaves out what the base class holds, and NonPublic also catches the hidden
        // fields behind auto-properties. Static fields and methods are not looked at.
        Assert.Empty(kind.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public |
                                    System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly));
    }

    [Fact]
    public void AnAuthoredTableComesBackFromItsParallelLists()
    {
        var table = new DictionaryLocalize();
        var row = new LocalizationInfo();
        row.LanguageTextArray[(int)GameLanguage.English] = "Chest";
        table[7] = row;

        // No serializer runs here, so the test makes the call that moves the entries into the key
        // and value lists.
        table.OnBeforeSerialize();
        // The copy receives just the two lists; looking up 7 works only once OnAfterDeserialize
        // has rebuilt the entries from them.
        var copy = new DictionaryLocalize { _keys = table._keys, _values = table._values };
        copy.OnAfterDeserialize();

        // The test never sizes the array, so a new row must come with its five language slots.
        Assert.Equal(5, row.LanguageTextArray.Length);
        Assert.Equal("Chest", copy[7].LanguageTextArray[(int)GameLanguage.English]);
    }
}
