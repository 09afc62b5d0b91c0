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

/// <summary>
/// One floating-number request: its kind, text and the world point it rises from. A number's text is kept as the
/// number and written out where it is shown (<see cref="WriteText"/>), so a hit makes no string; <see cref="TextInfo"/>
/// makes one when read.
/// </summary>
public readonly record struct HpChangeDispalyInfo(HpChangeDisplayType ChangeType, Vector3 Location, float Offset)
{
    /// <summary>A request that shows a fixed text.</summary>
    public HpChangeDispalyInfo(HpChangeDisplayType changeType, string textInfo, Vector3 location, float offset)
        : this(changeType, location, offset) => Text = textInfo;

    /// <summary>The fixed text shown, or null for a number.</summary>
    public string? Text { get; init; }

    /// <summary>The number shown when there is no fixed text.</summary>
    public int Number { get; init; }

    /// <summary>Whether the number shows its sign ("+n", "-n"; "0").</summary>
    public bool Signed { get; init; }

    public string TextInfo => Text ?? (Signed ? Number.ToString("+#;-#;0", CultureInfo.InvariantCulture) : Number.ToString(CultureInfo.InvariantCulture));

    /// <summary>The text into <paramref name="into"/> (at least 12 characters), as many characters as it wrote.</summary>
    public int WriteText(Span<char> into)
    {
        if (Text is not null)
        {
            var length = Math.Min(Text.Length, into.Length);
            Text.AsSpan(0, length).CopyTo(into);
            return length;
        }
        var at = 0;
        if (Signed && Number > 0)
            into[at++] = '+';
        Number.TryFormat(into[at..], out var written, default, CultureInfo.InvariantCulture);
        return at + written;
    }
}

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
        DisplayHpChangeAction?.Invoke(Request(kind, data));
    }

    private HpChangeDispalyInfo Request(HpChangeDisplayType kind, HpChangeData data)
    {
        if (data.IsMiss)
        {
            if (_missText.Length == 0 && LocalizationManager.Instance is { } localization)
                _missText = localization.GetLocalizeText(MissTextId);
            return new HpChangeDispalyInfo(kind, _missText, data.Position, data.DisplayUpOffset);
        }
        var hero = data.OwnerActorType == ActorType.Hero;
        return new HpChangeDispalyInfo(kind, data.Position, data.DisplayUpOffset)
        {
            Number = hero ? data.ChangeValue : Math.Abs(data.ChangeValue),
            Signed = hero,
        };
    }
}
