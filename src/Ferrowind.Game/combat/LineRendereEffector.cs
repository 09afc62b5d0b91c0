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
            for (var i = 0; i < Transforms.Count; i++)
            {
                var point = Transforms[i];
                // A point gone is forgotten, so a view the engine reuses later is never drawn to again.
                if (point is { IsDestroyed: true })
                    Transforms[i] = point = null;
                if (point is null)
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
