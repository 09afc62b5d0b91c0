using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Framework.Core;

/// <summary>An authored pair of the sample dictionary: a key by name and a transform.</summary>
public sealed class SamplePair : SerializableEnumDict<ESample, Transform?>.IDictPair
{
    public string keyName = "";
    public Transform? val;

    /// <summary>The key named by <see cref="keyName"/>, ignoring case; a name that is no key fails.</summary>
    public ESample Key() => Enum.Parse<ESample>(keyName, ignoreCase: true);

    public Transform? Val() => val;
}
