using System.Reflection;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Profile.Settings.Views;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Views;

namespace Ferrowind.Game.App.Views;

/// <summary>
/// Registers the view templates of the game with a loop's asset layer: every method marked
/// <see cref="ViewBuilderAttribute"/> under its path, and for each path of the view tables that has no builder a
/// placeholder, which reports once per kind that the kind has no view of its own yet.
/// </summary>
public static class ViewTemplates
{
    // The builders of one path each, and those of every table path under a prefix ("views/Item_": the world items of
    // all item kinds), found in one pass over the game's assembly.
    private static readonly Lazy<(List<(string Path, Action<GameObject> Build)> Paths, List<(string Prefix, Action<GameObject> Build)> Prefixes)> Found =
        new(FindBuilders);

    private static IReadOnlyList<(string Path, Action<GameObject> Build)> Builders => Found.Value.Paths;

    private static IReadOnlyList<(string Prefix, Action<GameObject> Build)> PrefixBuilders => Found.Value.Prefixes;

    /// <summary>The paths with a code builder in the game's assembly.</summary>
    public static IEnumerable<string> AuthoredPaths => Builders.Select(b => b.Path);

    /// <summary>Starts looking for the builders on a worker, so that registering the templates later finds them found.</summary>
    public static void FindAhead() => Task.Run(() => Found.Value);

    public static void Register(AssetDatabase assets, ResourceViewSettings resources, ViewObjectsR objects)
    {
        foreach (var (path, build) in Builders)
            assets.RegisterTemplate(path, build);

        foreach (var path in resources.Assets)
        {
            if (string.IsNullOrEmpty(path) || assets.IsValidKey(path))
                continue;
            foreach (var (prefix, build) in PrefixBuilders)
            {
                if (path.StartsWith(prefix, StringComparison.Ordinal))
                {
                    assets.RegisterTemplate(path, build);
                    break;
                }
            }
        }

        var reported = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < resources.Assets.Length; i++)
            RegisterPlaceholder(assets, resources.Assets[i], ((ObjectType)i).ToString(), reported);
        for (var i = 0; i < objects.Objects.Length; i++)
            if (objects.Objects[i] is { } reference)
                RegisterPlaceholder(assets, reference.Key, ((ObjectType)i).ToString(), reported);
        foreach (var marker in objects.Markers)
            if (marker.Template is { } template)
                RegisterPlaceholder(assets, template.Key, "Marker " + marker.Name, reported);
    }

    private static void RegisterPlaceholder(AssetDatabase assets, string path, string label, HashSet<string> reported)
    {
        if (string.IsNullOrEmpty(path) || assets.IsValidKey(path))
            return;
        assets.RegisterTemplate(path, template =>
        {
            if (reported.Add(path))
                EngineLog.Warning("game", $"No view is authored for {label} (\"{path}\"); it shows as a labelled grey box.");
            PlaceholderView.Build(template, label);
        });
    }

    private static (List<(string, Action<GameObject>)>, List<(string, Action<GameObject>)>) FindBuilders()
    {
        var (paths, prefixes) = (new List<(string, Action<GameObject>)>(), new List<(string, Action<GameObject>)>());
        foreach (var type in typeof(ViewTemplates).Assembly.GetTypes())
        {
            foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                foreach (var mark in method.GetCustomAttributes<ViewBuilderAttribute>())
                {
                    var parameters = method.GetParameters();
                    if (method.ReturnType != typeof(void) || parameters.Length != 1 || parameters[0].ParameterType != typeof(GameObject))
                        throw new InvalidOperationException($"{type.Name}.{method.Name} is marked as a view builder but is not a static void method taking the template GameObject.");
                    (mark.Prefix ? prefixes : paths).Add((mark.Path, method.CreateDelegate<Action<GameObject>>()));
                }
            }
        }
        return (paths, prefixes);
    }
}
