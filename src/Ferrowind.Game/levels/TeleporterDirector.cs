using Ferrowind.Game.Framework.Core;

namespace Ferrowind.Game.Levels;

/// <summary>The enabled teleporters of the loop, in the order they were enabled; teleporters find their destination here.</summary>
public sealed class TeleporterDirector
{
    private readonly List<Teleporter> _teleporterList = new();

    public static TeleporterDirector Instance => Singleton<TeleporterDirector>.Instance;

    public void Register(Teleporter teleporter)
    {
        if (!_teleporterList.Contains(teleporter))
            _teleporterList.Add(teleporter);
    }

    public void Unregister(Teleporter teleporter) => _teleporterList.Remove(teleporter);

    /// <summary>The teleporter of that id registered last, or null.</summary>
    public Teleporter? GetTargetTeleporter(TeleporterId id)
    {
        for (var i = _teleporterList.Count - 1; i >= 0; i--)
            if (_teleporterList[i] != null && _teleporterList[i].TeleporterId == id)
                return _teleporterList[i];
        return null;
    }
}
