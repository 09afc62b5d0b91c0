using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Rendering;

/// <summary>
/// Attachment points of a view (hand, head, body centre…) are child objects named for them;
/// this finds one at any depth below the view's root.
/// </summary>
public static class MountPoints
{
    /// <summary>The first descendant (depth first, in child order) with this name, or none.</summary>
    public static Transform? Find(Transform root, string name)
    {
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.GameObject.Name == name) return child;
            var deeper = Find(child, name);
            if (deeper is not null) return deeper;
        }

        return null;
    }

    /// <summary>The named mount point, or the root itself when the view has none by that name.</summary>
    public static Transform FindOrRoot(Transform root, string name) => Find(root, name) ?? root;
}
