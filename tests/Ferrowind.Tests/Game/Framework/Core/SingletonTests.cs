/*
 * Covers the framework's singleton holders and its serializable enum dictionary. The constructor
 * makes a fresh game loop current, because the holders keep their instances in the running loop;
 * one test disposes it early to see each holder refuse. The dictionary tests fill from key and
 * value pairs, either built in place or named by text.
 */
using Ferrowind.Engine.Loop;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Tests.Game.Framework.Core;

[Collection(EngineCollection.Name)]
public sealed class SingletonTests : IDisposable
{
    private readonly GameLoop _loop = new();

    public SingletonTests() => _loop.MakeCurrent();

    public void Dispose() => _loop.Dispose();

    /// <summary>
    /// Private marker types close the generic holders over types that only these tests can name, so
    /// no other test class shares their instances.
    /// </summary>
    private sealed class Lone;

    private sealed class Player;

    private sealed class Proxy;

    private sealed class Fader : SceneSingleton<Fader>;

    private sealed record Pair(ESample K, string V) : SerializableEnumDict<ESample, string>.IDictPair
    {
        public ESample Key() => K;

        public string Val() => V;
    }

    [Fact]
    public void Singleton_hands_out_one_instance()
    {
        Assert.Same(Singleton<Lone>.Instance, Singleton<Lone>.Instance);
        Assert.True(Singleton<Lone>.IsExist);
    }

    [Fact]
    public void SingletonEx_is_null_until_created_and_a_second_create_replaces_both()
    {
        Assert.Null(SingletonEx<Player, Proxy>.Instance);
        var first = new Proxy();
        SingletonEx<Player, Proxy>.CreateSingleton(first);
        var instance = SingletonEx<Player, Proxy>.Instance;
        var second = new Proxy();
        SingletonEx<Player, Proxy>.CreateSingleton(second);

        // Creating again swaps both halves: a new instance is built and the parameter becomes the
        // second proxy.
        Assert.NotSame(instance, SingletonEx<Player, Proxy>.Instance);
        Assert.Same(second, SingletonEx<Player, Proxy>.Parameter);

        SingletonEx<Player, Proxy>.DestroySingleton();
        // Destroying drops only the instance. The parameter set by the last create stays readable
        // afterwards.
        Assert.Null(SingletonEx<Player, Proxy>.Instance);
        Assert.Same(second, SingletonEx<Player, Proxy>.Parameter);
    }

    [Theory]
    [InlineData("Lone")]
    [InlineData("Player")]
    [InlineData("Fader")]
    [InlineData("MessageCenter")]
    [InlineData("RandomTool")]
    [InlineData("MathTool")]
    [InlineData("UITool")]
    public void Run_state_used_while_no_loop_runs_fails_naming_its_holder(string holder)
    {
        // Ends the loop before the holder is touched. The class's own Dispose then disposes it a
        // second time, so the loop has to accept that.
        _loop.Dispose();
        // The last arm is the one for "UITool", and it also catches any unmatched name. A new
        // InlineData entry needs its own arm, or it would exercise UIPlane instead.
        Action use = holder switch
        {
            "Lone" => () => _ = Singleton<Lone>.Instance,
            "Player" => () => SingletonEx<Player, Proxy>.CreateSingleton(new Proxy()),
            "Fader" => () => _ = Fader.Exist,
            "MessageCenter" => () => MessageCenter.Instance.PostMessage(LogicMessageType.HeroCreate),
            "RandomTool" => RandomTool.CleanAttemptRecord,
            "MathTool" => () => _ = MathTool.OBSTACLE_LAYER_MASK,
            _ => () => _ = UITool.UIPlane,
        };

        var error = Assert.Throws<InvalidOperationException>(use);
        Assert.StartsWith(holder + " is kept by the running game loop, and no loop is running", error.Message);
    }

    [Fact]
    public void FillDict_adds_in_order_and_stops_at_a_duplicate_key()
    {
        var dict = new SerializableEnumDict<ESample, string>();
        dict.FillDict([new Pair(ESample.Enum1, "a"), new Pair(ESample.Enum3, "c")]);
        Assert.Equal(2, dict.Dict.Count);

        var again = new SerializableEnumDict<ESample, string>();
        Assert.Throws<ArgumentException>(() => again.FillDict([new Pair(ESample.Enum1, "a"), new Pair(ESample.Enum1, "b"), new Pair(ESample.Enum2, "x")]));
        // Pairs go in one at a time: "a" is stored, "b" throws on the repeated key, and "x" is not
        // reached. The dictionary keeps what was added before the failure.
        Assert.Equal(["a"], again.Dict.Values);
    }

    [Fact]
    public void Sample_pairs_name_their_key_ignoring_case_and_fail_on_an_unknown_name()
    {
        Assert.Equal(ESample.Enum3, new SamplePair { keyName = "enum3" }.Key());
        Assert.Throws<ArgumentException>(() => new SamplePair { keyName = "Enum9" }.Key());
        // Enum.Parse on its own accepts numeric text such as "7", so Key has to turn digits down
        // separately and take member names alone.
        Assert.Throws<ArgumentException>(() => new SamplePair { keyName = "7" }.Key());
        Assert.Throws<ArgumentException>(() => new SamplePair { keyName = "1" }.Key());

        var dict = new SamplePairDict { items = [new SamplePair { keyName = "Enum1" }, new SamplePair { keyName = "ENUM2" }] };
        dict.InitDict();
        Assert.Equal([ESample.Enum1, ESample.Enum2], dict.Dict.Keys);
    }
}
