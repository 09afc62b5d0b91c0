using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>One layout of the skill variation panel.</summary>
public sealed class SkillVariationUIData
{
    /// <summary>The area holding the upgrade and variate buttons.</summary>
    public GameObject? _skillUpgradeView;

    /// <summary>The quick-upgrade hint; may be missing.</summary>
    public GameObject? _tipDialog;

    public SkillVariationData[] _skillVariationDatas = [];

    /// <summary>The level pips of skill A, B, C, D in order.</summary>
    public LevelPointUI?[] _pointImagesUI = [];
}
