using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Meta;

/// <summary>A drawer of development controls: it opens its first child in development builds and removes itself from any other.</summary>
public class DebugDrawer : Behaviour
{
    private static bool IsAllowed => Application.IsEditor || Application.IsDevelopmentBuild;

    protected override void Awake()
    {
        if (!IsAllowed)
        {
            Destroy(GameObject);
            return;
        }
        if (Transform.ChildCount > 0)
            Transform.GetChild(0).GameObject.SetActive(true);
    }
}
