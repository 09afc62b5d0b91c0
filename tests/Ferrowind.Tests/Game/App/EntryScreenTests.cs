/*
 * Checks how the entry screen hands over to the game scene: it waits for its permissions, then
 * loads the next scene or switches to one already loaded. RegisterScenes puts both scenes into the
 * static SceneManager, and each test then loads the entry, steps the host frame by frame and reads
 * the recorded build frames. Registration comes first because LoadScene is given only a name.
 */
using Ferrowind.Engine.Device;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Scenes;
using Ferrowind.Game.App;
using Ferrowind.Tests.Game.Framework;

namespace Ferrowind.Tests.Game.App;

[Collection(EngineCollection.Name)]
public sealed class EntryScreenTests : IDisposable
{
    private readonly WorldFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Counts requests over all permissions together and grants every one once the count reaches
    /// the limit. With refusals 6 and three permissions, frame 1 takes the count to 3, frame 2 to
    /// 6, and from frame 3 on each check passes.
    /// </summary>
    private sealed class Refusing(int refusals) : IPermissions
    {
        public int Requests { get; private set; }
        public bool HasUserAuthorizedPermission(string permission) => Requests >= refusals;
        public void RequestUserPermission(string permission) => Requests++;
    }

    private static void RegisterScenes(List<long> gameLoadedAt)
    {
        SceneManager.Register("TestGame", _ =>
        {
            gameLoadedAt.Add(Ferrowind.Engine.Timing.Time.FrameCount);
            new GameObject("game root");
        });
        SceneManager.Register(EntryMenuViewR.SceneName, _ => EntryMenuViewR.Build()._nextScene = "TestGame");
    }

    [Fact]
    public void WithEveryPermissionGrantedTheGameSceneLoadsAfterOneFrameInTheEntrysPlace()
    {
        var loadedAt = new List<long>();
        RegisterScenes(loadedAt);
        SceneManager.LoadScene(EntryMenuViewR.SceneName);
        var entry = GameObject.FindAnyObjectOfType<EntryMenuViewR>()!;
        var bar = entry._imageProgress!;
        // Starts away from 0, so the 0 read after the step must have been written by the entry
        // screen.
        bar.FillAmount = 0.7f;

        _fixture.Host.Step(); // frame 1: permissions granted, the load starts; the bar shows 0
        Assert.False(entry.Enabled);
        Assert.Equal(0f, bar.FillAmount);
        Assert.Empty(loadedAt);
        _fixture.Host.Step(); // frame 2: the frame it waits
        Assert.Empty(loadedAt);
        _fixture.Host.Step(2); // the load is asked for in frame 2 and replaces the scenes at a following update
        Assert.Equal([4L], loadedAt);
        Assert.False(SceneManager.IsLoaded(EntryMenuViewR.SceneName));
        // The local still holds its reference, so this passes only through the engine object's own
        // equality, which treats the unloaded component as null.
        Assert.True(entry == null);
    }

    [Fact]
    public void AMissingPermissionIsAskedForEveryFrameUntilGranted()
    {
        var loadedAt = new List<long>();
        RegisterScenes(loadedAt);
        SceneManager.LoadScene(EntryMenuViewR.SceneName);
        var entry = GameObject.FindAnyObjectOfType<EntryMenuViewR>()!;
        var permissions = new Refusing(refusals: 6);
        entry.Permissions = permissions;
        _fixture.Host.Step(2);
        Assert.Equal(6, permissions.Requests); // three permissions, two frames
        Assert.True(entry.Enabled);
        _fixture.Host.Step(5);
        Assert.Single(loadedAt);
    }

    [Fact]
    public void AGameSceneAlreadyLoadedBecomesActiveAndTheEntryIsUnloaded()
    {
        var loadedAt = new List<long>();
        RegisterScenes(loadedAt);
        SceneManager.LoadScene("TestGame");
        // A plain load would replace the game scene; additive leaves it in place, so the count of
        // one below shows the entry did not build it again.
        SceneManager.LoadScene(EntryMenuViewR.SceneName, LoadSceneMode.Additive);
        var entry = GameObject.FindAnyObjectOfType<EntryMenuViewR>()!;
        entry._imageProgress = null; // no bar: nothing to update
        _fixture.Host.Step(3);
        Assert.Single(loadedAt);
        Assert.Equal("TestGame", SceneManager.GetActiveScene().Name);
        Assert.False(SceneManager.IsLoaded(EntryMenuViewR.SceneName));
    }
}
