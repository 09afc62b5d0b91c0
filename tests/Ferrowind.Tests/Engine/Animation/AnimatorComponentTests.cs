using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Tests.Engine.Animation;

[Collection(EngineCollection.Name)]
public class AnimatorComponentTests
{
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

        host.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Hurt"));
        host.Step(5);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);

        animator.Enabled = false;
        host.Step(10);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
        animator.Enabled = true;
        host.Step(5);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }
}
