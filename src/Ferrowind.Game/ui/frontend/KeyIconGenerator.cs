/*
 * Keeps at most one icon under this object, rebuilt on enable when the mapped keys differ from
 * those recorded. RemoveIcons empties the icon and key lists together, so the recorded key
 * describes the icon on screen.
 */
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>Shows, each time it is enabled, an icon of the key bound to <see cref="KeyAction.Use"/>, made from that key's template.</summary>
public class KeyIconGenerator : Behaviour
{
    public Dictionary<KeyCode, GameObject> _keyIconTemplateMap = new();
    public List<GameObject> _currentIconList = new();
    public List<KeyCode> _currentKeyList = new();

    protected override void OnEnable()
    {
        if (WorldManager.Instance.InputManager?.GetMappingKey(KeyAction.Use, out var keys) != true || keys is null)
        {
            RemoveIcons();
            return;
        }
        // An unchanged single-key binding keeps its icon; an empty binding also matches the empty
        // list when no icon exists.
        if (keys.SequenceEqual(_currentKeyList)) return;
        RemoveIcons();
        // Only the first key gets an icon. Without a template both lists stay empty, so the next
        // enable looks it up again.
        if (keys.Count == 0 || !_keyIconTemplateMap.TryGetValue(keys[0], out var template)) return;
        var icon = GameObject.Instantiate(template, Transform);
        _currentIconList.Add(icon);
        _currentKeyList.Add(keys[0]);
    }

    protected override void OnDestroy() => RemoveIcons();

    private void RemoveIcons()
    {
        foreach (var icon in _currentIconList) Destroy(icon);
        _currentIconList.Clear();
        _currentKeyList.Clear();
    }
}
