/*
 * Shows how SceneStateMachine differs from StateMachine in binding: action names carry no
 * underscore before Begin, Update or End, and no Empty state is listed. Lamp logs from its action
 * methods, so the log reveals which were bound. Switching here takes the State object itself.
 */
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.StateMachines;

namespace Ferrowind.Tests.Game.Framework.StateMachines;

[Collection(EngineCollection.Name)]
public sealed class SceneStateMachineTests
{
    private sealed class Lamp : SceneStateMachine
    {
        public readonly List<string> Log = new();
        public State On = new();
        public State Off = new();

        private void State_OnBegin() => Log.Add("on+");

        /// <summary>
        /// Has the extra underscore, so it stays unbound; State_onend below is bound in spite of
        /// its case.
        /// </summary>
        private void State_On_End() => Log.Add("wrong");

        private void State_onend() => Log.Add("on-");

        private void State_OffUpdate() => Log.Add("off~");
    }

    [Fact]
    public void Scene_machines_bind_suffixes_without_an_underscore_and_have_no_Empty_state()
    {
        using var host = new HeadlessHost();
        var lamp = new GameObject("lamp").AddComponent<Lamp>();
        lamp.InitStates();
        Assert.Equal(["On", "Off"], lamp.GetAllStates().Select(s => s.Name));

        lamp.SwitchState(lamp.On);
        // Switching to the current state does nothing, so "on+" is logged once.
        lamp.SwitchState(lamp.On);
        lamp.SwitchState(lamp.Off);
        lamp.UpdateState();

        Assert.Equal(["on+", "on-", "off~"], lamp.Log);
        Assert.Same(lamp.On, lamp.PreviousState);
        Assert.True(lamp.IsState(lamp.Off));
    }
}
