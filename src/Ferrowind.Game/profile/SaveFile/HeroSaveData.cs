using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Profile.SaveFile;

/// <summary>What a hero keeps between runs: event items, items, skill variations and levels, and its state.</summary>
public sealed class HeroSaveData
{
    /// <summary>Entries per skill type (index 0 is used only by resets).</summary>
    public const int SkillSlots = 8;

    public List<EventItemSaveData> EventItemList = new();
    public List<EventItemSaveData> ItemList = new();
    public SkillVariationType[] HeroSkillVariationDatas = new SkillVariationType[SkillSlots];
    public int SkillLevel;
    public int[] SkillLevels = new int[SkillSlots];
    public bool FinishOpeningDialog;
    public int Hp;
    public int Exp;
    public int Gold;
    public int MapLevelIndex;
}
