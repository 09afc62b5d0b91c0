using System.Numerics;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;

namespace Ferrowind.Game.Framework.Tools;

/// <summary>
/// Platform facts, text and time formatting and small collection helpers used across the game; damage as whole
/// numbers and the scene queries are in its other files here. The rules that name gameplay are extension members
/// declared on the floor of what they name and called as <c>Tool.X</c> all the same: the item and catalogue rules
/// (<c>ToolCatalogues</c>, entities), the save's (<c>ToolSaveData</c>, profile), the hero, combat and world-scene
/// rules (<c>ToolHeroes</c>, <c>ToolCombat</c>, <c>ToolScene</c>, framework/World).
/// </summary>
public static partial class Tool
{
    /// <summary>The game lays out and reads input as on a phone in every build it ships as.</summary>
    public static bool IsOnMobile() => true;

    public static bool IsOnEditor() => false;

    public static string PlatformName() => "android";

    /// <summary>The mask with only bit (layer AND 31) set.</summary>
    public static int ToLayerMask(int layer) => 1 << (layer & 31);

    /// <summary>Minutes and seconds of the part below one hour, "mm:ss"; whole hours are dropped.</summary>
    public static string FormatTime(int totalSeconds)
    {
        var rest = totalSeconds % 3600;
        return string.Format("{0:d2}:{1:d2}", rest / 60, rest % 60);
    }

    /// <summary>"hh:mm:ss" of the span's hour, minute and second components; days are dropped.</summary>
    public static string FormatTimeSpen(TimeSpan span) =>
        string.Format("{0:d2}:{1:d2}:{2:d2}", span.Hours, span.Minutes, span.Seconds);

    /// <summary>Writes straight to the engine log, past the game logger's level filter.</summary>
    public static void LogInRelease(string text) => EngineLog.Info("", text);

    /// <summary>Removes in constant time by moving the last element into the gap; order is not kept.</summary>
    public static void RemoveSwap(System.Collections.IList list, int index)
    {
        var last = list.Count - 1;
        var removed = list[index];
        list[index] = list[last];
        list[last] = removed;
        list.RemoveAt(last);
    }

    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);

    public static bool TryGet<T>(T[] array, int index, out T? element)
    {
        element = default;
        if (index < 0 || index >= array.Length)
            return false;
        element = array[index];
        return true;
    }

    public static IDictionary<TKey, TValue> AddOrUpdate<TKey, TValue>(this IDictionary<TKey, TValue> dict, TKey key, TValue value)
    {
        dict[key] = value;
        return dict;
    }

    /// <summary>The hook every handler calls first; it checks nothing.</summary>
    public static void ValidateMessageType(LogicMessageType received, LogicMessageType expected)
    {
    }

    public static void ValidateMessageType<TEnum>(object value, TEnum expected) where TEnum : struct, Enum =>
        _ = ConverObjectToEnum<TEnum>(value);

    /// <summary>Parses the object's text as a member name (or number) of <typeparamref name="TEnum"/>, case-sensitive.</summary>
    public static TEnum ConverObjectToEnum<TEnum>(object value) where TEnum : struct, Enum
    {
        ArgumentNullException.ThrowIfNull(value);
        return Enum.Parse<TEnum>(value.ToString()!, ignoreCase: false);
    }

    /// <summary>
    /// <paramref name="count"/> rotations spread evenly over a sector centred on <paramref name="origin"/>;
    /// the sector's edges carry none. Angles below one degree widen to one; whole turns wrap.
    /// </summary>
    public static List<Quaternion> GetSectorRotationByAngle(int count, float angle, Quaternion origin)
    {
        var result = new List<Quaternion>(Math.Max(count, 0));
        var span = MathF.Max(1f, MathF.Abs(angle)) % 360f;
        if (span == 0f)
            span = 360f;
        var step = span / (count + 1);
        for (var i = 1; i <= count; i++)
        {
            var theta = step * i - span * 0.5f;
            result.Add(Quaternion.CreateFromAxisAngle(Vector3.UnitY, theta * MathF.PI / 180f) * origin);
        }
        return result;
    }

    public static List<Quaternion?> GetSectorNullableRotationByAngle(int count, float angle, Quaternion origin) =>
        GetSectorRotationByAngle(count, angle, origin).Select(r => (Quaternion?)r).ToList();
}
