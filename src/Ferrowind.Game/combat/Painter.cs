/*
 * Keeps a copy of a drawing's points and pushes them to a line renderer on the same object.
 * SetPosition converts and stores the points, then UpdatePosition writes them to the line, and can
 * be called again to rewrite the stored ones. The line is shown and hidden with the component, and
 * StopAction tells listeners when it is destroyed.
 */
using System.Numerics;
using Ferrowind.Engine.Effects;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Game.Combat;

/// <summary>One drawing: a line renderer showing the points it was given.</summary>
public class Painter : Behaviour
{
    private LineRenderer? _line;
    private Vector3[] _vertexes = [];

    public int UniqueId { get; set; }

    public bool FollowParent { get; set; } = true;

    public bool UseWorldSpace { get => Line.UseWorldSpace; set => Line.UseWorldSpace = value; }

    public IReadOnlyList<Vector3> Vertexes => _vertexes;

    public event Action<Painter>? StopAction;

    private LineRenderer Line => _line ??= GetComponent<LineRenderer>() ?? GameObject.AddComponent<LineRenderer>();

    public void SetColor(Color colour)
    {
        Line.StartColor = colour;
        Line.EndColor = colour;
    }

    public void SetPosition(IReadOnlyList<Vector3> points, bool loop)
    {
        if (!FollowParent)
            MathTool.IgnoreParentTRS(Transform);
        // A line redrawn every frame keeps its array.
        if (_vertexes.Length != points.Count)
            _vertexes = new Vector3[points.Count];
        // Local points are computed from the transform as it stands now, so the parent's transform
        // has to be cancelled first and UseWorldSpace set before the call.
        for (var i = 0; i < points.Count; i++)
            _vertexes[i] = Line.UseWorldSpace ? points[i] : Transform.InverseTransformPoint(points[i]);
        Line.Loop = loop;
        UpdatePosition();
    }

    public void UpdatePosition()
    {
        Line.PositionCount = _vertexes.Length;
        for (var i = 0; i < _vertexes.Length; i++)
            Line.SetPosition(i, _vertexes[i]);
    }

    protected override void OnEnable() => Line.Enabled = true;

    protected override void OnDisable() => Line.Enabled = false;

    protected override void LateUpdate()
    {
        // Repeated every frame because a parent that moves would otherwise carry the drawing
        // along.
        if (!FollowParent)
            MathTool.IgnoreParentTRS(Transform);
    }

    protected override void OnDestroy() => StopAction?.Invoke(this);
}
