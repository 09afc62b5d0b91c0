using Ferrowind.Engine.Effects;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Combat;

/// <summary>A line effect: its points are the positions of its transforms, refreshed every frame.</summary>
public class LineRendereEffector : Effector
{
    public LineRenderer? LineRenderer { get; set; }

    public List<Transform?> Transforms { get; } = new();

    protected override void Step(float deltaTime)
    {
        if (!_isEnable || _isPause)
            return;
        _timer += deltaTime;
        if (LineRenderer is { } line)
        {
            var count = 0;
            foreach (var point in Transforms)
            {
                if (point is null || point.IsDestroyed)
                    continue;
                if (line.PositionCount <= count)
                    line.PositionCount = count + 1;
                line.SetPosition(count++, point.Position);
            }
            line.PositionCount = count;
        }
        if (IsTimeManaged && _timer > _realAliveTime)
            GameObject.SetActive(false);
    }
}
