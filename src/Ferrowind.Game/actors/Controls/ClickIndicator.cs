/*
 * Moves a marker to each destination announced by UpdateDestination and restarts its arrow
 * animation; the display object stays hidden until the first accepted message.
 */
using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Actors.Controls;

/// <summary>The marker shown where a click sent the hero.</summary>
public class ClickIndicator : Behaviour
{
    public GameObject? _displayObject;

    protected override void Awake() => _displayObject?.SetActive(false);

    protected override void Start() =>
        MessageCenter.Instance.Register(LogicMessageType.UpdateDestination, msg =>
        {
            // A destination within 0.1 of the marker is skipped, so repeats of one point don't
            // restart the animation.
            if (msg.Data is not Vector3 destination || SearchTool.IsInRange2D(destination, Transform.Position, 0.1f))
                return;
            Transform.Position = destination;
            _displayObject?.SetActive(true);
            _displayObject?.GetComponent<ArrowAnimation>()?.Restart();
        }, this);
}
