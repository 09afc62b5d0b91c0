/*
 * Tests state machines that belong to actors, from binding through inheritance to the actor's
 * control of its machine. Guard derives from GuardBase so that InitStates has states and State_
 * methods on two levels to find. An ActorEntity given a machine by Init gets a LocalStateSimulator
 * for it, and state changes asked of the simulator reach the machine. ResetLogic and
 * OnEntityDestroy then act on that same machine.
 */
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Framework.StateMachines;

namespace Ferrowind.Tests.Game.Framework.StateMachines;

[Collection(EngineCollection.Name)]
public sealed class ActorMachineTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private enum GuardState
    {
        Idle = 1,
        Patrol = 2,
        Alert = 3,
    }

    private class GuardBase : StateMachine
    {
        public readonly List<string> Log = new();
        public State Idle = new();
        protected State Patrol = new();
#pragma warning disable CS0414, IDE0052 // only there to show that a base's private state is not bound
        private State _hidden = new();
#pragma warning restore CS0414, IDE0052

        /// <summary>
        /// Protected, not private: reflection on a derived type returns inherited protected methods
        /// but not a base's private ones.
        /// </summary>
        protected void State_Idle_Begin() => Log.Add("idle+");

        protected void State_Idle_End() => Log.Add("idle-");

        protected void State_Patrol_Begin() => Log.Add("patrol+");
    }

    private sealed class Guard : GuardBase
    {
        public State Alert = new();

        public void Init()
        {
            InitStates(GuardState.Idle);
            // InitStates only binds and records the initial state; entering it takes this switch,
            // which logs "idle+".
            SwitchState((int)GuardState.Idle);
        }

        private void State_Alert_Begin() => Log.Add("alert+");
    }

    [Fact]
    public void A_derived_machine_lists_its_own_states_before_the_visible_ones_of_its_base()
    {
        var machine = new Guard();
        machine.Init();

        // _hidden is absent, and Alert comes before Idle although its id is higher: the order
        // follows the class level, not the id.
        Assert.Equal(["Empty:0", "Alert:3", "Idle:1", "Patrol:2"], machine.GetAllStates().Select(s => $"{s.Name}:{s.Id}"));
        Assert.True(machine.SwitchState((int)GuardState.Patrol));
        Assert.Equal(["idle+", "idle-", "patrol+"], machine.Log);
    }

    [Fact]
    public void An_actor_switches_its_machine_through_a_local_simulator_and_empties_it_when_its_entity_goes()
    {
        var actor = new GameObject("Guard").AddComponent<ActorEntity>();
        actor.Init(null);
        Assert.Null(actor.StateSimulator);

        var machine = new Guard();
        machine.Init();
        actor.Init(machine);
        Assert.IsType<LocalStateSimulator>(actor.StateSimulator);

        Assert.True(actor.StateSimulator!.SimulateState((int)GuardState.Alert, false));
        machine.UpdateState(0.5f);
        actor.OwnerActor = actor;
        actor.ResetLogic();
        // ResetLogic took the machine from Alert back to the state named in InitStates, and also
        // cleared the owner.
        Assert.Equal((int)GuardState.Idle, machine.GetCurStateId());
        Assert.Null(actor.OwnerActor);

        // Gives the machine some elapsed time, so that the 0 checked after destruction means a
        // reset.
        machine.UpdateState(0.5f);
        actor.OnEntityDestroy();
        Assert.Equal("Empty", machine.GetCurStateName());
        Assert.Equal(0f, machine.StateElapsedTime);
    }
}
