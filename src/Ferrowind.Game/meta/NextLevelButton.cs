using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Game.Levels;

namespace Ferrowind.Game.Meta;

/// <summary>
/// A development control: a click asks for the next level at once, the chapter's next drawn by weight, or the level
/// typed in the field beside it, which is then cleared. Only level names of the map settings are taken; any other
/// text is refused in the log and asks for nothing. Development builds place it; others never do.
/// </summary>
public class NextLevelButton : Behaviour
{
    public InputField? _input;

    private MapContext? _map;
    private MapSettingR? _levels;
    private ILogger? _logger;

    [Inject]
    public void Inject(MapContext context, MapSettingR levels, ILogger logger)
    {
        _map = context;
        _levels = levels;
        _logger = logger;
        GetComponent<Button>()?.OnClick.AddListener(Click);
    }

    public void Click()
    {
        if (_map is null)
            return;
        var name = _input?.Text.Trim() ?? string.Empty;
        _input?.Clear();
        if (name.Length > 0 && _levels?.Levels.ContainsKey(name) != true)
        {
            _logger?.Warning($"No level named \"{name}\" in the map settings: no level asked for.");
            return;
        }
        _map.ReplaceNextLevelEventR(name);
    }
}
