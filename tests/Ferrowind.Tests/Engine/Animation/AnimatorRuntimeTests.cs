/*
 * Checks the animator state machine and the legacy clip player without a host, by calling Update
 * with chosen time steps. Most state machine tests load one JSON controller through Controller,
 * move it on with Run, and read the current state; a Recorder attached by the controller logs the
 * enter and exit callbacks, so their order can be checked too. The remaining tests build
 * controller data in code, either to break one field and read the error or to set up a small group
 * with competing triggers.
 */
using Ferrowind.Engine.Animation;

namespace Ferrowind.Tests.Engine.Animation;

[Collection(EngineCollection.Name)]
public class AnimatorRuntimeTests
{
    private const float Dt = 1f / 60f;

    internal sealed class Recorder : StateMachineBehaviour
    {
        public readonly List<string> Log = new();
        public override void OnStateEnter(AnimatorRuntime a, AnimatorStateInfo s, int layer) => Log.Add("enter:" + Name(s));
        public override void OnStateExit(AnimatorRuntime a, AnimatorStateInfo s, int layer) => Log.Add("exit:" + Name(s));
        /// <summary>
        /// A group's hash is taken over the layer name and the group's path joined by a dot, so
        /// renaming either in the JSON turns these entries into "?".
        /// </summary>
        public override void OnStateMachineEnter(AnimatorRuntime a, int hash) => Log.Add(hash == AnimatorHash.Of("Base Layer.Skill") ? "in:Skill" : "in:?");
        public override void OnStateMachineExit(AnimatorRuntime a, int hash) => Log.Add(hash == AnimatorHash.Of("Base Layer.Skill") ? "out:Skill" : "out:?");

        /// <summary>
        /// Finds the name by trying each known state with IsName; a state added to the JSON must be
        /// added here too, or it is logged as "?".
        /// </summary>
        private static string Name(AnimatorStateInfo s) =>
            new[] { "Idle", "Run", "Hurt", "Skill_A", "Skill_B", "Die" }.FirstOrDefault(s.IsName) ?? "?";
    }

    private static AnimatorControllerAsset Controller()
    {
        // The JSON refers to this behaviour by name, so it is registered before the controller is
        // loaded.
        StateMachineBehaviour.Register("TestRecorder", () => new Recorder());
        // The process id keeps test processes running at the same time from sharing a file. Within
        // one process the tests of this collection run in turn, and the file is deleted after each
        // load.
        var path = Path.Combine(Path.GetTempPath(), $"ferrowind-animator-{Environment.ProcessId}.json");
        File.WriteAllText(path, ControllerJson);
        try
        {
            return AnimatorControllerAsset.Load(path);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// The "Skill" parameter both opens the group, when above 0, and chooses within it: 2 selects
    /// Skill_B, while 1 matches no entry and falls to the default, Skill_A. Die has no transition
    /// of its own that leads out. A fade happens only where a transition gives a duration.
    /// </summary>
    private const string ControllerJson = """
        {
          "name": "TestActor",
          "parameters": [
            { "name": "Hurt", "type": "Trigger" },
            { "name": "Run", "type": "Trigger" },
            { "name": "Skill", "type": "Int" },
            { "name": "RunSpeed", "type": "Float", "default": 1 },
            { "name": "Dead", "type": "Bool" }
          ],
          "layers": [
            {
              "name": "Base Layer",
              "defaultState": "Idle",
              "behaviours": [ "TestRecorder" ],
              "states": [
                { "name": "Idle", "clip": "idle", "length": 2, "loop": true,
                  "transitions": [ { "to": "Run", "duration": 0.2, "conditions": [ { "parameter": "Run", "mode": "If" } ] } ] },
                { "name": "Run", "clip": "run", "length": 0.8, "loop": true, "speedParameter": "RunSpeed" },
                { "name": "Hurt", "clip": "hurt", "length": 0.5,
                  "transitions": [ { "to": "Idle", "duration": 0.1 } ] },
                { "name": "Skill_A", "machine": "Skill", "clip": "skill_a", "length": 1,
                  "transitions": [ { "to": "Idle" } ] },
                { "name": "Skill_B", "machine": "Skill", "clip": "skill_b", "length": 1.5,
                  "transitions": [ { "to": "Idle" } ] },
                { "name": "Die", "clip": "die", "length": 1 }
              ],
              "anyStateTransitions": [
                { "to": "Hurt", "conditions": [ { "parameter": "Hurt", "mode": "If" } ] },
                { "to": "machine:Skill", "conditions": [ { "parameter": "Skill", "mode": "Greater", "threshold": 0 } ] },
                { "to": "Die", "duration": 0.25, "conditions": [ { "parameter": "Dead", "mode": "If" } ] }
              ],
              "machines": [
                { "path": "Skill", "defaultState": "Skill_A",
                  "entries": [ { "to": "Skill_B", "conditions": [ { "parameter": "Skill", "mode": "Equals", "threshold": 2 } ] } ] }
              ]
            }
          ]
        }
        """;

    private static void Run(AnimatorRuntime a, float seconds)
    {
        // The small margin keeps rounding in the running sum from adding one update too many: 0.25
        // s gives 15 updates. A time that isn't a whole number of steps is rounded up.
        for (var t = 0f; t < seconds - 1e-4f; t += Dt) a.Update(Dt);
    }

    [Fact]
    public void Hurt_trigger_enters_on_the_next_update_rises_to_one_over_the_clip_and_replays_from_zero()
    {
        var a = new AnimatorRuntime(Controller());
        a.Update(Dt);
        a.SetTrigger("Hurt");
        // Setting a trigger only records the request; the state changes in the next Update.
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        a.Update(Dt);
        var info = a.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Hurt"));
        Assert.Equal(0f, info.NormalizedTime);
        Assert.Equal(0.5f, info.ClipLength);
        Assert.False(a.GetTrigger("Hurt")); // used up

        Run(a, 0.25f);
        Assert.Equal(0.5f, a.GetCurrentAnimatorStateInfo(0).NormalizedTime, 2);
        Assert.True(a.Play("Hurt", 0, 0f));
        Assert.Equal(0f, a.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        // This gives 29 of the 30 updates that the clip lasts, so the single update after it is
        // the one that reaches the end.
        Run(a, 0.5f - Dt);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Hurt"));
        a.Update(Dt);
        Assert.True(a.IsInTransition(0)); // exit time reached: fading back to Idle
        Assert.True(a.GetCurrentAnimatorStateInfo(0).NormalizedTime >= 1f);
        Assert.True(a.GetNextAnimatorStateInfo(0).IsName("Idle"));
        Run(a, 0.1f);
        Assert.False(a.IsInTransition(0));

        var log = a.GetBehaviour<Recorder>()!.Log;
        // Restarting Hurt by Play counts as leaving and entering it. An immediate switch logs the
        // exit first, but the fade to Idle logs the enter first, because both states are live
        // until the fade ends.
        Assert.Equal(new[] { "enter:Idle", "exit:Idle", "enter:Hurt", "exit:Hurt", "enter:Hurt", "enter:Idle", "exit:Hurt" }, log);
    }

    [Fact]
    public void Looping_state_passes_one_and_speed_parameter_scales_time()
    {
        var a = new AnimatorRuntime(Controller());
        a.SetTrigger("Run");
        a.Update(Dt);
        Run(a, 0.2f);
        Assert.False(a.IsInTransition(0));
        a.SetFloat("RunSpeed", 2f);
        Run(a, 0.8f);
        var t = a.GetCurrentAnimatorStateInfo(0);
        Assert.True(t.IsName("Run") && t.IsLooping);
        // Run already advances during the fade: 0.2 s of 0.8 s gives 0.25, then 0.8 s at double
        // speed adds 2, about 2.25 in all. A looping state keeps counting past 1. The reported
        // length is divided by the speed, 0.8 / 2 = 0.4.
        Assert.InRange(t.NormalizedTime, 2.1f, 2.35f);
        Assert.Equal(0.4f, t.Length, 3);
    }

    [Fact]
    public void Integer_request_picks_the_group_entry_and_reports_the_group()
    {
        var a = new AnimatorRuntime(Controller());
        a.Update(Dt);
        a.SetInteger("Skill", 2);
        a.Update(Dt);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Skill_B"));
        // IsName accepts the bare state name as well as the full path of layer, group and state.
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Base Layer.Skill.Skill_B"));
        // The request is an integer and isn't used up as a trigger is. Left at 2, it would still
        // satisfy the any-state condition when the clip ends.
        a.SetInteger("Skill", 0);
        Run(a, 1.5f);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        var log = a.GetBehaviour<Recorder>()!.Log;
        Assert.Equal(new[] { "enter:Idle", "exit:Idle", "in:Skill", "enter:Skill_B", "exit:Skill_B", "out:Skill", "enter:Idle" }, log);
    }

    [Fact]
    public void Swapping_the_controller_resets_parameters_and_state_and_unknown_parameters_are_ignored()
    {
        var a = new AnimatorRuntime(Controller());
        a.SetBool("Dead", true);
        // Half a second covers the 0.25 s fade, so Die is the current state and not merely the
        // next one.
        Run(a, 0.5f);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Die"));
        a.SetInteger("NoSuchParameter", 3);
        a.SetFloat("Skill", 3f); // wrong kind: ignored
        Assert.Equal(0, a.GetInteger("Skill"));

        a.SetController(Controller());
        Assert.False(a.GetBool("Dead"));
        // No Update comes between the swap and this check, so the new controller's default state
        // must be in place at once.
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.Equal(1, a.LayerCount);
        Assert.Equal("Base Layer", a.GetLayerName(0));
        Assert.NotNull(a.GetBehaviour<Recorder>());
    }

    [Theory]
    [InlineData("state", "layers[0].states[0].transitions[0].to")]
    [InlineData("param", "layers[0].states[0].transitions[0].conditions[0].parameter")]
    [InlineData("machine", "layers[0].states[0].machine")]
    [InlineData("length", "layers[0].states[0].length")]
    public void Bad_controller_data_names_the_field(string fault, string field)
    {
        // Valid as it stands, with a state that leads back to itself. Each case then spoils one
        // field, so the error can only concern that field.
        var data = new AnimatorControllerData
        {
            Name = "Broken",
            Parameters = { new() { Name = "Go", Type = AnimatorParameterType.Trigger } },
            Layers = { new() { States = { new() { Name = "A", Length = 1, Transitions = { new() { To = "A", Conditions = { new() { Parameter = "Go" } } } } } } } },
        };
        var state = data.Layers[0].States[0];
        // A fault without a case here would leave the data valid, and the test would fail because
        // nothing is thrown.
        switch (fault)
        {
            case "state": state.Transitions[0].To = "Nowhere"; break;
            case "param": state.Transitions[0].Conditions[0].Parameter = "Nothing"; break;
            case "machine": state.Machine = "Ghost"; break;
            case "length": state.Length = -1; break;
        }
        var e = Assert.Throws<InvalidDataException>(() => AnimatorControllerAsset.Create(data));
        // The message must open with the controller's name and the full path of the field, indices
        // included, so that an author can find the entry.
        Assert.StartsWith("Broken: " + field, e.Message);
    }

    [Fact]
    public void Legacy_player_plays_forwards_and_backwards_and_completes()
    {
        var player = new LegacyClipPlayer();
        player.AddClip(new LegacyClip("Open", 0.5f));
        var done = new List<string>();
        player.Completed += c => done.Add(c.Name);
        Assert.False(player.Play("Missing"));
        Assert.True(player.Play("Open"));
        player.Update(0.25f);
        Assert.Equal(0.5f, player.NormalizedTime, 3);
        // The total of 0.55 s overshoots the 0.5 s clip; the time is held at 1 and completion is
        // reported.
        player.Update(0.3f);
        Assert.False(player.IsPlaying);
        Assert.Equal(1f, player.NormalizedTime);

        // Backward play starts at the end. At double speed 0.125 s covers half the clip, and the
        // next 0.2 s would cover 0.4 s with 0.25 s left, so it stops at 0 and completes again.
        player.Play("Open", -2f);
        Assert.Equal(1f, player.NormalizedTime);
        player.Update(0.125f);
        Assert.Equal(0.5f, player.NormalizedTime, 3);
        player.Update(0.2f);
        Assert.Equal(0f, player.NormalizedTime);
        Assert.Equal(new[] { "Open", "Open" }, done);
    }

    [Fact]
    public void Group_entry_trigger_waits_for_the_request_that_enters_the_group()
    {
        var a = new AnimatorRuntime(AnimatorControllerAsset.Create(new AnimatorControllerData
        {
            Name = "Swings",
            Parameters =
            {
                new() { Name = "Attack", Type = AnimatorParameterType.Trigger },
                new() { Name = "Heavy", Type = AnimatorParameterType.Trigger },
            },
            Layers =
            {
                new()
                {
                    // Light is the group's default and Strong needs Heavy as well. Only Attack
                    // opens the group; Heavy merely chooses inside it.
                    States =
                    {
                        new() { Name = "Idle", Length = 1, Loop = true },
                        new() { Name = "Light", Machine = "Attack", Length = 1 },
                        new() { Name = "Strong", Machine = "Attack", Length = 1 },
                    },
                    AnyStateTransitions = { new() { To = "machine:Attack", Conditions = { new() { Parameter = "Attack" } } } },
                    Machines =
                    {
                        new() { Path = "Attack", DefaultState = "Light", Entries = { new() { To = "Strong", Conditions = { new() { Parameter = "Heavy" } } } } },
                    },
                },
            },
        }));

        // No transition out of Idle asks for Heavy, so the trigger must stay set and not be used
        // up by an update that doesn't enter the group.
        a.SetTrigger("Heavy");
        a.Update(Dt);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.True(a.GetTrigger("Heavy"));

        // Now the group is entered and the waiting Heavy decides the entry, which uses it up. Had
        // it been lost earlier, the state would be Light.
        a.SetTrigger("Attack");
        a.Update(Dt);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Strong"));
        Assert.False(a.GetTrigger("Heavy"));
    }
}

