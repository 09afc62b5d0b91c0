/*
 * Checks animation components as they run inside a headless host, where each Step is one frame of
 * fixed length. The tests put components on game objects, step the host, and compare the state or
 * normalized time with what the elapsed frames should give. They share one test collection, so
 * they don't run beside each other; this matters because the log sink used in the last test is
 * registered globally.
 */
using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Tests.Engine.Animation;

[Collection(EngineCollection.Name)]
public class AnimatorComponentTests
{
    /// <summary>
    /// Hurt can be entered from any state by its trigger. Its way back to Idle has no condition, so
    /// it is taken when the 0.5 s clip has run out.
    /// </summary>
    private static AnimatorControllerAsset HurtController() => AnimatorControllerAsset.Create(new AnimatorControllerData
    {
        Name = "Actor",
        Parameters = { new() { Name = "Hurt", Type = AnimatorParameterType.Trigger } },
        Layers =
        {
            new()
            {
                States =
                {
                    new() { Name = "Idle", Length = 1, Loop = true },
                    new() { Name = "Hurt", Length = 0.5f, Transitions = { new() { To = "Idle" } } },
                },
                AnyStateTransitions = { new() { To = "Hurt", Conditions = { new() { Parameter = "Hurt" } } } },
            },
        },
    });

    private sealed class HurtOnFirstUpdate : Behaviour
    {
        public Animator? Target;
        /// <summary>
        /// Keeps the request to a single frame, so that later updates leave the state to play out.
        /// </summary>
        private bool _done;

        protected internal override void Update()
        {
            if (_done) return;
            _done = true;
            Target!.SetTrigger("Hurt");
        }
    }

    [Fact]
    public void State_requested_in_an_update_plays_out_over_the_clip_and_freezing_holds_it()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        var go = new GameObject("Actor");
        var animator = go.AddComponent<Animator>();
        animator.Controller = HurtController();
        go.AddComponent<HurtOnFirstUpdate>().Target = animator;

        // The trigger is set during this frame's update and the state is entered in the same
        // frame, at time 0. Five more frames give 0.25 s of 0.5 s, hence 0.5.
        host.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Hurt"));
        host.Step(5);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);

        // Ten frames would be enough to finish the clip, so an unchanged 0.5 shows that time
        // stands still while disabled. Five frames after enabling complete the other half.
        animator.Enabled = false;
        host.Step(10);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
        animator.Enabled = true;
        host.Step(5);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void Copies_of_an_animator_play_on_their_own()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        var template = new GameObject("Template");
        template.AddComponent<Animator>().Controller = HurtController();
        template.SetActive(false);
        var first = GameObject.Instantiate(template);
        var second = GameObject.Instantiate(template);
        first.SetActive(true);
        second.SetActive(true);
        var (a, b) = (first.GetComponent<Animator>()!, second.GetComponent<Animator>()!);
        // A copy needs a runtime of its own. One shared with the template or the other copy would
        // move them together, and one copied as it stood would still point at the template's
        // animator.
        Assert.NotSame(a.Runtime, b.Runtime);
        Assert.NotSame(template.GetComponent<Animator>()!.Runtime, a.Runtime);
        Assert.Same(a, a.Runtime!.Animator);

        a.SetTrigger("Hurt");
        host.Step(3);
        // Each copy advances once a frame: the first enters its clip and is 0.1 s into it, the second never left its idle.
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Hurt"));
        Assert.Equal(0.2f, a.GetCurrentAnimatorStateInfo(0).NormalizedTime, 2);
        Assert.True(b.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void Default_clip_plays_both_ways_and_a_throwing_completion_handler_spares_the_other_players()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var sink = new CapturingLogSink();
        EngineLog.AddSink(sink);
        try
        {
            var bad = new GameObject("Bad").AddComponent<LegacyAnimation>();
            var good = new GameObject("Good").AddComponent<LegacyAnimation>();
            bad.AddClip(new LegacyClip("Pop", 0.2f));
            var poses = new List<float>();
            good.AddClip(new LegacyClip("Show", 0.5f) { Pose = (go, t) => poses.Add(t) });
            good.AddClip(new LegacyClip("Other", 3f));
            // Thrown when "Pop" ends at 0.2 s, while the other player is in the middle of its
            // clip. It must reach the log and not stop that player.
            bad.Completed += _ => throw new InvalidOperationException("boom");
            var finished = 0;
            good.Completed += _ => finished++;

            // The clip added first is the default, so the length is that of "Show" and not the 3 s
            // of "Other".
            Assert.Equal(0.5f, good.Length);
            Assert.True(bad.Play());
            Assert.True(good.Play());
            host.Step(6);
            Assert.False(good.IsPlaying);
            Assert.Equal(1, finished);
            Assert.Equal(1f, good.Player.NormalizedTime);
            // The first pose comes after the first frame's advance, at 0.1 s; starting to play
            // applies no pose at 0.
            Assert.Equal(0.1f, poses[0], 3);
            Assert.Equal(0.5f, poses[^1]); // the completed play leaves its end pose
            Assert.Equal(poses.Order(), poses);
            Assert.Contains(sink.Entries, e => e.Exception?.Message == "boom");

            // A negative speed starts from the end: two frames take 0.2 s off 0.5 s, leaving 0.6,
            // and four more run past the start and stop at 0.
            good.Speed = -1f;
            Assert.True(good.Play());
            Assert.Equal(1f, good.Player.NormalizedTime);
            host.Step(2);
            Assert.Equal(0.6f, good.Player.NormalizedTime, 3);
            host.Step(4);
            Assert.Equal(0f, good.Player.NormalizedTime);
            Assert.Equal(2, finished);
        }
        finally
        {
            // The sink list outlives the test, so the sink is taken out even when an assertion
            // fails.
            EngineLog.RemoveSink(sink);
        }
    }
}
