namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the JinJueDiZunHuan item effect, filled from the item settings.</summary>
public sealed class ItemParam_JinJueDiZunHuan : ItemParam<ItemParam_JinJueDiZunHuan>
{
    public float Chance;
    public float Duration;
    public float ShieldHpRatio;

    public override void Reset()
    {
        Chance = 0;
        Duration = 0;
        ShieldHpRatio = 0;
    }
}
