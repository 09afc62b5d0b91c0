namespace Ferrowind.Game.Entities;

/// <summary>Why hit points changed; several reasons can hold at once. No member has the value 1.</summary>
[Flags]
public enum HpChangedReasonFlag : byte
{
    None = 0,
    Hit = 2,
    Heal = 4,
    Critical = 8,
    Missing = 16,
    Heavy = 32,
    DifficultyModify = 64,
    NetworkSync = 128,
}
