using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Framework.Core;

/// <summary>Shows the enum-keyed dictionary at work: fills it when it wakes and logs each entry.</summary>
public sealed class SerializableEnum : Behaviour
{
    public SamplePairDict _items = new();

    protected override void Awake()
    {
        _items.InitDict();
        foreach (var (key, value) in _items.Dict)
            EngineLog.Info("", string.Format("{0} => {1}", key, value));
    }
}
