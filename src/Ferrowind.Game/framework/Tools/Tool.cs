using System.Numerics;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;

namespace Ferrowind.Game.Framework.Tools;

/// <summary>
/// Platform facts, text and time formatting, name lookups and small collection helpers used
/// across the game. The item and damage rules live in the other half of this class.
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

    public static List<ObjectType> FilterObjectType(string prefix) => FilterByPrefix(ObjectType.Invalid, prefix);

    public static List<EnemyCategory> FilterEnemyCategory(string prefix) => FilterByPrefix(EnemyCategory.Count, prefix);

    /// <summary>The members below <paramref name="end"/>, in value order, whose names start with the prefix.</summary>
    private static List<TEnum> FilterByPrefix<TEnum>(TEnum end, string prefix) where TEnum : struct, Enum
    {
        var result = new List<TEnum>();
        var count = Convert.ToInt32(end);
        for (var value = 0; value < count; value++)
        {
            var member = (TEnum)Enum.ToObject(typeof(TEnum), value);
            if (Enum.GetName(member) is { } name && name.StartsWith(prefix, StringComparison.Ordinal))
                result.Add(member);
        }
        return result;
    }

    /// <summary>The object type whose name equals <paramref name="name"/> ignoring case; Invalid when none does.</summary>
    public static ObjectType GetObjectType(string name)
    {
        for (var value = 0; value < (int)ObjectType.Invalid; value++)
        {
            var type = (ObjectType)value;
            if (string.Equals(Enum.GetName(type), name, StringComparison.OrdinalIgnoreCase))
                return type;
        }
        return ObjectType.Invalid;
    }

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
