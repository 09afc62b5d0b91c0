using System.Numerics;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Combat;

/// <summary>
/// Draws lines, circles and rectangles in the world for aiming lines and range rings. Drawings are found again by
/// painter id or by (purpose, parent), so a caller can redraw the same one every frame.
/// </summary>
public class DrawManager
{
    private static int _painterIds;

    private readonly Dictionary<DrawIdentifier, Dictionary<GameObject, Painter>> _painterDrawInfoMap = new();
    private readonly Dictionary<int, (Painter Painter, DrawInfo? Info)> _painterIdMap = new();
    private readonly Action<Painter> _onPainterStopped;
    private Color[] _defaultColors = [];
    private readonly Vector3[] _linePoints = new Vector3[2];
    private bool _isShow;

    public DrawManager() => _onPainterStopped = OnPainterStopped;

    public bool Enable { get; set; } = true;

    /// <summary>
    /// The development flag of the range circles (search, chase, patrol, attack and companion-call ranges): off, a
    /// draw of one of those purposes returns 0 and draws nothing; the aiming lines and other drawings are not
    /// affected. <see cref="RangeCircles"/> switches it.
    /// </summary>
    public bool ShowRanges { get; set; }

    /// <summary>Whether painters are visible (<see cref="Show"/>).</summary>
    public bool IsShown => _isShow;

    /// <summary>Purposes drawn only for development: the ranges of monsters' behaviour.</summary>
    public static bool IsRange(DrawIdentifier identifier) => identifier is >= DrawIdentifier.SearchRange and <= DrawIdentifier.CallCompanionRange;

    public IReadOnlyList<Color> DefaultColorTable => _defaultColors;

    public int PainterCount => _painterIdMap.Count;

    public void SetDefaultColorTable(IReadOnlyList<Color> colors) => _defaultColors = colors.ToArray();

    public int DrawLine(Vector3 start, Vector3 end, Color colour, DrawInfo? info)
    {
        // The painter copies the points, so one pair serves every line.
        _linePoints[0] = start;
        _linePoints[1] = end;
        return Draw(_linePoints, colour, info, false);
    }

    public int DrawLines(IReadOnlyList<Vector3> points, Color colour, DrawInfo? info) => Draw(points, colour, info, false);

    public int DrawCircle(Vector3 centre, float radius, Color colour, DrawInfo? info) => Draw(DrawHelper.CreateCircle(centre, radius), colour, info, false);

    public int DrawRectangle(IReadOnlyList<Vector3> points, Color colour, DrawInfo? info) => points.Count == 4 ? Draw(points, colour, info, true) : 0;

    private int Draw(IReadOnlyList<Vector3> points, Color colour, DrawInfo? info, bool loop)
    {
        if (!Enable || info is not null && !ShowRanges && IsRange(info.Identifier))
            return 0;
        var painter = FindPainter(info);
        if (colour == default)
            colour = info is not null && _defaultColors.Length > 0 && (int)info.Identifier < _defaultColors.Length ? _defaultColors[(int)info.Identifier] : default;
        painter.SetColor(colour);
        painter.SetPosition(points, loop);
        return painter.UniqueId;
    }

    private Painter FindPainter(DrawInfo? info)
    {
        if (info?.ParentObject is { } parent)
        {
            if (_painterDrawInfoMap.TryGetValue(info.Identifier, out var byParent) && byParent.TryGetValue(parent, out var found) && !found.IsDestroyed)
                return found;
            var painter = CreatePainter();
            painter.Transform.SetParent(parent.Transform, false);
            painter.UseWorldSpace = false;
            painter.FollowParent = info.FollowParent;
            painter.GameObject.Name = $"{painter.GameObject.Name}_{info.Identifier}";
            if (byParent is null)
                _painterDrawInfoMap[info.Identifier] = byParent = new Dictionary<GameObject, Painter>();
            byParent[parent] = painter;
            Register(painter, info);
            return painter;
        }
        if (info is { UniqueId: not 0 } && _painterIdMap.TryGetValue(info.UniqueId, out var data) && !data.Painter.IsDestroyed)
            return data.Painter;
        var loose = CreatePainter();
        Register(loose, null);
        return loose;
    }

    private Painter CreatePainter()
    {
        var template = WorldManager.Instance.WorldData?.LineRendererTemplate;
        // The asset layer unloads the template with a level; the world's line is loaded again then.
        if (template is { IsDestroyed: true } && WorldManager.Instance.WorldData is { } world)
            world.LineRendererTemplate = template = GameLoop.Current?.Assets.Load<GameObject>(CombatContent.LineTemplatePath);
        if (template is { IsDestroyed: true })
            template = null;
        var go = template is not null ? GameObject.Instantiate(template, Vector3.Zero, Quaternion.Identity) : new GameObject("Painter");
        var painter = go.GetComponent<Painter>() ?? go.AddComponent<Painter>();
        painter.UniqueId = ++_painterIds;
        painter.Enabled = _isShow;
        go.Name = $"{(template is not null ? template.Name : "Painter")}_{painter.UniqueId}";
        return painter;
    }

    private void Register(Painter painter, DrawInfo? info)
    {
        if (_painterIdMap.TryAdd(painter.UniqueId, (painter, info)))
            painter.StopAction += _onPainterStopped;
    }

    /// <summary>Stops the drawing of that purpose on that parent only; other parents' drawings of the purpose stay.</summary>
    public void StopDraw(DrawInfo info)
    {
        if (info.ParentObject is { } parent && _painterDrawInfoMap.TryGetValue(info.Identifier, out var byParent) && byParent.Remove(parent, out var painter))
        {
            _painterIdMap.Remove(painter.UniqueId);
            DestroyPainter(painter);
            return;
        }
        StopDraw(info.UniqueId);
    }

    public void StopDraw(int painterId)
    {
        if (!_painterIdMap.Remove(painterId, out var data))
            return;
        ForgetKey(data.Painter, data.Info);
        if (!data.Painter.IsDestroyed)
            DestroyPainter(data.Painter);
    }

    private void ForgetKey(Painter painter, DrawInfo? info)
    {
        if (info?.ParentObject is { } parent && _painterDrawInfoMap.TryGetValue(info.Identifier, out var byParent)
            && byParent.TryGetValue(parent, out var held) && ReferenceEquals(held, painter))
            byParent.Remove(parent);
    }

    public void HidePainter(int painterId)
    {
        if (_painterIdMap.TryGetValue(painterId, out var data) && !data.Painter.IsDestroyed)
            data.Painter.GameObject.SetActive(false);
    }

    public void ShowPainter(int painterId)
    {
        if (_painterIdMap.TryGetValue(painterId, out var data) && !data.Painter.IsDestroyed)
            data.Painter.GameObject.SetActive(true);
    }

    public void Show(bool show)
    {
        _isShow = show;
        foreach (var (painter, _) in _painterIdMap.Values)
        {
            if (!painter.IsDestroyed)
                painter.Enabled = show;
        }
    }

    /// <summary>Stops every drawing of a range purpose, on every parent.</summary>
    public void StopRanges()
    {
        foreach (var (identifier, byParent) in _painterDrawInfoMap)
        {
            if (!IsRange(identifier))
                continue;
            foreach (var painter in byParent.Values.ToArray())
            {
                _painterIdMap.Remove(painter.UniqueId);
                if (!painter.IsDestroyed)
                    DestroyPainter(painter);
            }
            byParent.Clear();
        }
    }

    /// <summary>Destroys every painter it made and forgets them.</summary>
    public virtual void Clean()
    {
        foreach (var (painter, _) in _painterIdMap.Values.ToArray())
        {
            if (!painter.IsDestroyed)
                DestroyPainter(painter);
        }
        _painterIdMap.Clear();
        _painterDrawInfoMap.Clear();
    }

    private void DestroyPainter(Painter painter)
    {
        painter.StopAction -= _onPainterStopped;
        painter.GameObject.SetActive(false);
        EngineObject.Destroy(painter.GameObject);
    }

    private void OnPainterStopped(Painter painter)
    {
        if (_painterIdMap.Remove(painter.UniqueId, out var data))
            ForgetKey(painter, data.Info);
    }
}
