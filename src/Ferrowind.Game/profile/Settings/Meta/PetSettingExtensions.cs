namespace Ferrowind.Game.Profile.Settings.Meta;

public static class PetSettingExtensions
{
    /// <summary>The attributes of the level, clamped to 0 … <see cref="PetSetting.MaxLevel"/>.</summary>
    public static PetAttribute Attribute(this PetSetting setting, int level)
        => setting.Attributes[Math.Clamp(level, 0, Math.Max(setting.MaxLevel, 0))];
}
