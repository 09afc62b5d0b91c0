using System.Globalization;
using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Game.Ui;

/// <summary>The kind of a floating hit-point number.</summary>
public enum HpChangeDisplayType
{
    NormalDamageEnemy = 0,
    CriticalDamageEnemy = 1,
    HeavyDamageEnemy = 2,
    MissDamageHero = 3,
    NomalDamageHero = 4,
    HeroHeal = 5,
}

/// <summary>One floating-number request: its kind, text and the world point it rises from.</summary>
public readonly record struct HpChangeDispalyInfo(HpChangeDisplayType ChangeType, string TextInfo, Vector3 Location, float Offset);

public interface IDamageFloatBarViewModel
{
    event Action<HpChangeDispalyInfo>? DisplayHpChangeAction;
}

/// <summary>
/// Decides, for each hit-point change of a hero or a monster, whether a floating number shows it, of which kind
/// and with which text (a monster's loss as its digits, a hero's as "+n" or "-n", a miss as the localised miss
/// text), and hands the request to its views.
/// </summary>
public sealed class DamageFloatBarViewModel : IDamageFloatBarViewModel, IDisposable
{
    /// <summary>Text id of the miss text.</summary>
    public const int MissTextId = 12;

    private readonly MessageCenter _center;
    private string _missText = "";

    public DamageFloatBarViewModel(MessageCenter center)
    {
        _center = center;
        center.Register(LogicMessageType.EnemyChangeHp, OnTakeDamage);
        center.Register(LogicMessageType.HeroChangeHp, OnTakeDamage);
    }

    public event Action<HpChangeDispalyInfo>? DisplayHpChangeAction;

    public void Dispose()
    {
        _center.UnRegister(LogicMessageType.EnemyChangeHp, OnTakeDamage);
        _center.UnRegister(LogicMessageType.HeroChangeHp, OnTakeDamage);
    }

    /// <summary>The kind a change shows as, or null for a change that shows nothing.</summary>
    public static HpChangeDisplayType? ConvertToValidChangeType(HpChangeData data)
    {
        if (data.ChangeValue > 0) return data.OwnerActorType == ActorType.Hero ? HpChangeDisplayType.HeroHeal : null;
        if (data.ChangeValue == 0) return null;
        return data.OwnerActorType switch
        {
            ActorType.Hero => data.IsMiss ? HpChangeDisplayType.MissDamageHero : HpChangeDisplayType.NomalDamageHero,
            ActorType.Monster or ActorType.Boss => data.IsCritical ? HpChangeDisplayType.CriticalDamageEnemy
                : data.IsHeavy ? HpChangeDisplayType.HeavyDamageEnemy : HpChangeDisplayType.NormalDamageEnemy,
            _ => null,
        };
    }

    // The floating number copies what it shows.
    [KeepsNoMessage]
    private void OnTakeDamage(Message msg)
    {
        if (msg.Data is not HpChangeData data || !data.IsDisplay || data.IsNetworkSync) return;
        if (ConvertToValidChangeType(data) is not { } kind) return;
        DisplayHpChangeAction?.Invoke(new HpChangeDispalyInfo(kind, GetRelateText(data), data.Position, data.DisplayUpOffset));
    }

    private string GetRelateText(HpChangeData data)
    {
        if (data.IsMiss)
        {
            if (_missText.Length == 0 && LocalizationManager.Instance is { } localization)
                _missText = localization.GetLocalizeText(MissTextId);
            return _missText;
        }
        return data.OwnerActorType == ActorType.Hero
            ? data.ChangeValue.ToString("+#;-#;0", CultureInfo.InvariantCulture)
            : Math.Abs(data.ChangeValue).ToString(CultureInfo.InvariantCulture);
    }
}
