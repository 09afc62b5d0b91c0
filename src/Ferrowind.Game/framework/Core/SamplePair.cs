using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Framework.Core;

/// <summary>An authored pair of the sample dictionary: a key by name and a transform.</summary>
public sealed class SamplePair : SerializableEnumDict<ESample, Transform?>.IDictPair
{
    public string keyName = "";
    public Transform? val;

    /// <summary>The key named by <see cref="keyName"/>, ignoring case; a name that is no key fails.</summary>
    public ESample Key()
    {
        // Only member names count: a parse would also take digits ("7") and hand out a value with no member.
        foreach (var name in Enum.GetNames<ESample>())
        {
            if (string.Equals(name, keyName, StringComparison.OrdinalIgnoreCase))
                return Enum.Parse<ESample>(name);
        }
        throw new ArgumentException($"\"{keyName}\" names no {nameof(ESample)} member", nameof(keyName));
    }

    public Transform? Val() => val;
}
