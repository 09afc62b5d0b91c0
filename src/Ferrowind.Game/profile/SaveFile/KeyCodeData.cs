using Ferrowind.Engine.Input;

namespace Ferrowind.Game.Profile.SaveFile;

/// <summary>The keys bound to one action; only the first is used.</summary>
public sealed class KeyCodeData
{
    public List<KeyCode> KeyCodeList = new();
}
