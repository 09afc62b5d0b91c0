using System.Numerics;
using Ferrowind.Engine.Loop;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Items;

namespace Ferrowind.Tests.Desktop;

/// <summary>
/// The sixteen breakable props placed before the hero as a level places them, drawn in a real window whole and then
/// broken: the first shot shows each in its own colours where it stands, the second the same props lying in pieces;
/// both are kept beside the test build in <c>window-shots/scene/</c>.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class PropWindowTests
{
    private static readonly ObjectType[] Kinds = Enum.GetValues<ObjectType>()
        .Where(k => k.ToString().StartsWith("Gpe_Breakable_", StringComparison.Ordinal)).ToArray();

    [SkippableFact]
    public void Every_breakable_prop_shows_as_its_own_shape_and_lies_in_pieces_once_broken()
    {
        DisplayRequired.SkipUnlessAvailable("no window can open");
        Assert.Equal(16, Kinds.Length);
        using var window = new HeroSceneWindow(seed: 5);
        window.Hero.CutsceneMode = true;
        var entities = Kinds.Select((kind, i) => window.Place(kind, new Vector3((i % 8 - 3.5f) * 1.25f, 0f, 2.2f + i / 8 * 2.2f))).ToList();
        window.Scene.Host.Step(30);
        var props = GameLoop.Current!.Scenes.FindComponents<GpeDestrucible>(false).Where(p => entities.Contains(p.Entity!)).ToList();
        Assert.Equal(Kinds.Length, props.Count);
        // Each kind is its own picture: no two draw the same set of colours.
        var looks = props.Select(p => string.Join(",", WindowPicture.ColoursOf(p.GameObject, default).Select(c => c.ToString()).Order())).ToList();
        Assert.Equal(Kinds.Length, looks.Distinct().Count());

        var whole = window.Screenshot("props-whole.png");
        var (shown, missing) = window.Showing(whole, props, 26, 30);
        Assert.True(shown >= Kinds.Length - 1, $"only {shown} of {Kinds.Length} props show their colours where they stand; not: {string.Join(", ", missing)}");

        foreach (var prop in props)
            prop.Hp = 0;
        window.Scene.Host.Step(60);
        Assert.All(props, p => Assert.True(p.StateMachine!.IsState(((GpeDestrucibleStateMachine)p.StateMachine).Dead), $"{p.GameObject.Name} did not break"));
        var broken = window.Screenshot("props-broken.png");
        // Broken, each prop's standing shape is gone: round the middle of its height the picture has changed.
        var changes = props.Select(p =>
        {
            var middle = (p.Transform.Position + p.Transform.Find(nameof(MountPointType.Head))!.Position) / 2f;
            return (p.GameObject.Name, Changed: broken.CountChanged(whole, broken.Where(middle), 10));
        }).ToList();
        var changed = changes.Count(c => c.Changed >= 100);
        var detail = string.Join(", ", changes.Select(c => $"{c.Name} {c.Changed}"));
        Assert.True(changed >= Kinds.Length - 2, $"only {changed} of {Kinds.Length} props look broken: {detail}");
    }
}
