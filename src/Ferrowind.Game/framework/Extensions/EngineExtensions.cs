using System.Numerics;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Game.Framework.Extensions;

/// <summary>Camera matrices and the resource path of a view template.</summary>
public static class EngineExtensions
{
    /// <summary>The extension of view template files.</summary>
    public const string TemplateExtension = ".template";

    /// <summary>World to viewport: the projection applied after the world-to-camera transform.</summary>
    public static Matrix4x4 WorldToViewportMatrix(this Camera camera) => camera.WorldToCameraMatrix * camera.ProjectionMatrix;

    public static Matrix4x4 ViewportToWorldMatrix(this Camera camera)
    {
        Matrix4x4.Invert(camera.ProjectionMatrix, out var inverseProjection);
        return inverseProjection * camera.CameraToWorldMatrix;
    }

    /// <summary>
    /// The template's path below a "Resources/" folder without its extension; empty for other files
    /// and for a path that starts with the folder itself.
    /// </summary>
    public static string ResourcePath(string assetPath)
    {
        if (!assetPath.EndsWith(TemplateExtension, StringComparison.Ordinal))
            return "";
        var dot = assetPath.IndexOf('.');
        var cut = dot >= 0 ? assetPath[..dot] : assetPath;
        const string folder = "Resources/";
        var at = cut.IndexOf(folder, StringComparison.Ordinal);
        return at > 0 ? cut[(at + folder.Length)..] : "";
    }
}
