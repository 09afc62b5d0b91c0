/*
 * Pins down the rules of StateMachine: which fields become states, how action methods are matched
 * to them by name, and what switching, updating, resetting and replacing actions do. InitStates
 * must run first, since it builds the state list and remembers the initial state, but it enters
 * none. The nested machines write to a log from their actions, and the tests compare that log to
 * see what ran and in what order. Later tests cover simulators, which pass state changes on to a
 * machine, and states shared by several machines.
 */
using Ferrowind.Game.Framework.StateMachines;

namespace Ferrowind.Tests.Game.Framework.StateMachines;

public class StateMachineTests
{
    private enum DoorState
    {
        Closed = 1,
        Opening = 2,
        Open = 3,
    }

    private class DoorMachine : StateMachine
    {
        public readonly List<string> Log = new();
        public State Closed = new();
        public State Opening = new();
        public State Ajar = new();      // not in the enumeration
        public State? Missing = null;   // holds nothing: not bound
        /// <summary>
        /// InitStates gives this state its name but neither lists it nor binds its actions.
        /// </summary>
        public State Skipped = new() { SkipAutoInit = true };

        public void Init() => InitStates(DoorState.Closed);

        /// <summary>
        /// Logs the previous state and elapsed time as seen inside the action, which shows what has
        /// already been updated when Begin runs.
        /// </summary>
        private void State_Closed_Begin() => Log.Add($"closed+ prev={PreviousState?.Name} t={StateElapsedTime}");

        private void State_closed_END() => Log.Add("closed-");

        private void State_Opening_Update() => Log.Add("opening~");

        // Prefix case differs: must not bind.
        private void state_Opening_Begin() => Log.Add("wrong");

        private void State_Ajar_Begin() => Log.Add("ajar+");

        private void State_Skipped_Begin() => Log.Add("skipped+");
    }

    private sealed class TabledDoorMachine : DoorMachine
    {
        /// <summary>
        /// Supplies states and actions explicitly in place of the search by name. Missing is null
        /// and Skipped opts out, and both may still be added: the resulting list leaves them out.
        /// </summary>
        protected override StateRegistrationTable CreateRegistrationTable() => new StateRegistrationTable()
            .Add(nameof(Closed), Closed, begin: () => Log.Add("table closed+"))
            .Add(nameof(Opening), Opening)
            .Add(nameof(Ajar), Ajar)
            .Add(nameof(Missing), Missing)
            .Add(nameof(Skipped), Skipped);
    }

    private enum TorchState
    {
        Lit = 1,
    }

    private class Torch : StateMachine
    {
        public readonly List<string> Log = new();
        public State Lit = new();

        public void Init() => InitStates(TorchState.Lit);

        /// <summary>
        /// Virtual, so that the tests can check that a call bound by name still reaches an
        /// override.
        /// </summary>
        protected virtual void State_Lit_Begin() => Log.Add("lit");

        public void State_Lit_Update() => Log.Add("glows");
    }

    private sealed class BrightTorch : Torch
    {
        protected override void State_Lit_Begin() => Log.Add("bright lit");
    }

    private static DoorMachine Started()
    {
        var machine = new DoorMachine();
        machine.Init();
        return machine;
    }

    [Fact]
    public void Binding_lists_Empty_first_then_the_bound_states_with_ids_from_the_enumeration()
    {
        var machine = Started();
        var states = machine.GetAllStates();

        // Ajar has no value in DoorState and gets id 0, the same as Empty.
        Assert.Equal(["Empty:0", "Closed:1", "Opening:2", "Ajar:0"], states.Select(s => $"{s.Name}:{s.Id}"));
        Assert.Equal("Skipped", machine.Skipped.Name);
        Assert.Null(machine.Skipped.BeginAction);
        // With no state entered the id is 0, as it is for Empty; only the name, "None", tells the
        // two apart.
        Assert.Equal(0, machine.GetCurStateId());
        Assert.Equal("None", machine.GetCurStateName());
    }

    [Fact]
    public void Machines_of_one_type_run_their_methods_each_on_itself_and_an_action_read_is_its_own_method()
    {
        var first = Started();
        var second = Started();
        first.SwitchState((int)DoorState.Opening);
        first.UpdateState(0.5f);
        second.SwitchState((int)DoorState.Closed);
        // No begin entry: state_Opening_Begin is not bound because its prefix differs in case.
        Assert.Equal(["opening~"], first.Log);
        Assert.Equal(["closed+ prev= t=0"], second.Log);

        var begin = second.Closed.BeginAction!;
        Assert.Same(second, begin.Target);
        Assert.Equal("State_Closed_Begin", begin.Method.Name);
        // Reading the action again returns the same delegate instance, so callers can compare it
        // by reference.
        Assert.Same(begin, second.Closed.BeginAction);
        // Calling the delegate directly adds a second entry to its own machine's log and leaves
        // the other's alone.
        begin();
        Assert.Equal(2, second.Log.Count);
        Assert.Single(first.Log);
    }

    [Fact]
    public void Action_names_match_without_case_after_an_exact_State_prefix()
    {
        var machine = Started();
        Assert.NotNull(machine.Closed.BeginAction);
        Assert.NotNull(machine.Closed.EndAction);       // State_closed_END
        Assert.Null(machine.Opening.BeginAction);       // only state_Opening_Begin exists
        Assert.NotNull(machine.Opening.UpdateAction);
    }

    [Fact]
    public void Switching_runs_end_then_begin_and_a_forced_switch_to_the_current_state_repeats_them()
    {
        var machine = Started();
        Assert.True(machine.SwitchState((int)DoorState.Closed));
        // Already in Closed and not forced, so the switch is refused and neither End nor Begin
        // runs.
        Assert.False(machine.SwitchState((int)DoorState.Closed));
        Assert.Equal(["closed+ prev= t=0"], machine.Log);

        // Closed has no update action, so this only moves the elapsed time to 0.25.
        machine.UpdateState(0.25f);
        Assert.True(machine.SwitchState((int)DoorState.Closed, force: true));
        // The last entry reads prev=Closed t=0: the previous state is set and the time cleared
        // before Begin is called.
        Assert.Equal(["closed+ prev= t=0", "closed-", "closed+ prev=Closed t=0"], machine.Log);
        Assert.Same(machine.Closed, machine.PreviousState);
    }

    [Fact]
    public void Switching_by_id_0_finds_Empty_and_an_unlisted_state_is_reached_by_name_only()
    {
        var machine = Started();
        machine.SwitchState((int)DoorState.Opening);
        // Ajar also has id 0, but Empty is found, being first in the list.
        Assert.True(machine.SwitchState(0));
        Assert.Equal("Empty", machine.GetCurStateName());

        Assert.True(machine.SwitchState("Ajar"));
        Assert.Equal("ajar+", machine.Log[^1]);
        // Unlike action names, state names are matched with case.
        Assert.False(machine.SwitchState("ajar"));
        // Open is in the enumeration, but the machine has no state of that name. The refused
        // switches leave Ajar current.
        Assert.False(machine.SwitchState((int)DoorState.Open));
        Assert.False(machine.SwitchState("Skipped"));
        Assert.Equal("Ajar", machine.GetCurStateName());
    }

    [Fact]
    public void Elapsed_time_grows_with_updates_and_resets_on_switch_and_clean()
    {
        var machine = Started();
        machine.SwitchState((int)DoorState.Opening);
        machine.UpdateState(0.25f);
        machine.UpdateState(0.25f);
        Assert.Equal(0.5f, machine.StateElapsedTime);
        Assert.Equal(["opening~", "opening~"], machine.Log);

        // Clean clears the time but stays in Opening, whereas ResetLogic below also returns to
        // Closed, the state given to InitStates.
        machine.Clean();
        Assert.Equal(0f, machine.StateElapsedTime);
        Assert.Equal("Opening", machine.GetCurStateName());

        machine.UpdateState(1f);
        machine.ResetLogic();
        Assert.Equal(0f, machine.StateElapsedTime);
        Assert.Equal((int)DoorState.Closed, machine.GetCurStateId());
    }

    [Fact]
    public void Inserted_actions_nest_and_replacing_with_an_unknown_type_changes_nothing()
    {
        var machine = Started();
        var order = new List<string>();
        // Ajar has no End action yet, so this one becomes its whole action; the next is put before
        // it and therefore runs first.
        machine.InsertNewAction(machine.Ajar, () => order.Add("first"), StateMachine.EStateType.End, StateMachine.EInsertType.After);
        machine.InsertNewAction(machine.Ajar, () => order.Add("second"), StateMachine.EStateType.End, StateMachine.EInsertType.Before);
        machine.Ajar.End();
        Assert.Equal(["second", "first"], order);

        var begin = machine.Closed.BeginAction;
        // 7 is no defined action type, so the null is ignored and the begin action stays. With the
        // type Begin, the same null removes it.
        machine.ReplaceOldAction(machine.Closed, null, (StateMachine.EStateType)7);
        Assert.Same(begin, machine.Closed.BeginAction);
        machine.ReplaceOldAction(machine.Closed, null, StateMachine.EStateType.Begin);
        Assert.Null(machine.Closed.BeginAction);
    }

    [Fact]
    public void A_registration_table_binds_the_same_list_without_reflection()
    {
        var machine = new TabledDoorMachine();
        machine.Init();
        Assert.Equal(["Empty:0", "Closed:1", "Opening:2", "Ajar:0"], machine.GetAllStates().Select(s => $"{s.Name}:{s.Id}"));
        machine.SwitchState((int)DoorState.Closed);
        // Only the table's action ran; State_Closed_Begin, which would otherwise be matched by
        // name, is not bound as well.
        Assert.Equal(["table closed+"], machine.Log);
        Assert.Equal("Skipped", machine.Skipped.Name);
    }

    [Fact]
    public void Methods_bound_by_name_run_on_their_own_machine_inherited_and_overridden_alike()
    {
        // Machines of one type share each method's call; each runs on the machine whose state it is.
        var torches = new Torch[] { new(), new(), new BrightTorch(), new BrightTorch() };
        foreach (var torch in torches)
            torch.Init();
        torches[1].SwitchState((int)TorchState.Lit);
        torches[2].SwitchState((int)TorchState.Lit);
        torches[2].UpdateState(0.1f);
        // This torch never entered Lit: an action can be called directly whatever the current
        // state.
        torches[3].Lit.UpdateAction!();
        // The first torch was never switched and logs nothing. The third runs the overridden begin
        // and the inherited update.
        Assert.Equal(["", "lit", "bright lit,glows", "glows"], torches.Select(l => string.Join(",", l.Log)));
    }

    [Fact]
    public void The_remote_simulator_counts_simulations_until_they_finish()
    {
        var machine = Started();
        var simulator = new RemoteStateSimulator();
        simulator.Init(machine);

        Assert.True(simulator.SimulateState(1, false));
        Assert.True(simulator.SimulateState(2, false));
        // The machine has no state with id 3. The refused request is not counted either, as
        // finishing 1 and 2 is enough to end all simulations.
        Assert.False(simulator.SimulateState(3, false));
        simulator.FinishSimulation(1);
        // State 1 is reported as finished while state 2 is still pending.
        Assert.True(simulator.IsJustFinishSimulation(1));
        Assert.True(simulator.HasSimulation());
        simulator.FinishSimulation(2);
        Assert.False(simulator.HasSimulation());

        var local = new LocalStateSimulator();
        local.Init(machine);
        Assert.True(local.SimulateState(1, false));
        // The local simulator switches at once and keeps nothing pending.
        Assert.False(local.HasSimulation());
    }

    // Two lamps hold the same three states; each runs its own methods and keeps its own state and time.
    private sealed class Lamp(string name, List<State> states, List<string> log) : StateMachine, IStateSwitch<DoorState>
    {
        /// <summary>
        /// Both lamps return the same list, so its states must hold nothing that belongs to one
        /// machine; current state and time stay in the machine.
        /// </summary>
        protected override List<State> SharedStates() => states;

        void IStateSwitch<DoorState>.OnStateBegin(DoorState type) => log.Add($"{name} {type}+");

        void IStateSwitch<DoorState>.OnStateUpdate(DoorState type) => log.Add($"{name} {type}~");

        void IStateSwitch<DoorState>.OnStateEnd(DoorState type) => log.Add($"{name} {type}-");
    }

    [Fact]
    public void MachinesOfAKindShareTheirStatesAndEachRunsItsOwn()
    {
        var closed = new SharedSwitchedState<DoorState>(DoorState.Closed, "Closed");
        var open = new SharedSwitchedState<DoorState>(DoorState.Open, "Open");
        // A shared list brings its own Empty state, placed first.
        var states = new List<State> { new SharedState(StateMachine.EmptyStateName), closed, open };
        var log = new List<string>();
        var a = new Lamp("a", states, log);
        var b = new Lamp("b", states, log);
        a.InitStates(DoorState.Closed);
        b.InitStates(DoorState.Closed);
        // Enters the state that was given to InitStates.
        a.SwitchToEntryState();
        b.SwitchToEntryState();
        a.SwitchState((int)DoorState.Open);
        a.UpdateState(0.5f);
        b.UpdateState(0.25f);
        b.SwitchToEmptyState();

        // "b Closed~" comes after a has moved to Open, so one machine's switch does not move the
        // other. Going to Empty logs only the end of Closed.
        Assert.Equal(["a Closed+", "b Closed+", "a Closed-", "a Open+", "a Open~", "b Closed~", "b Closed-"], log);
        Assert.Equal(("Open", 0.5f), (a.GetCurStateName(), a.StateElapsedTime));
        Assert.Equal((StateMachine.EmptyStateName, 0f), (b.GetCurStateName(), b.StateElapsedTime));
        Assert.Same(a.AllStates[2], b.AllStates[2]);
        // Initialising two machines from the list added nothing to it.
        Assert.Equal(3, states.Count);

        // An action on a shared state would change every machine holding it; nor does it run without its machine.
        Assert.Throws<InvalidOperationException>(() => a.ReplaceOldAction(open, () => { }, StateMachine.EStateType.Begin));
        Assert.Throws<InvalidOperationException>(() => a.InsertNewAction(closed, () => { }, StateMachine.EStateType.End, StateMachine.EInsertType.After));
        Assert.Throws<InvalidOperationException>(() => open.Begin());
        // The refused replacement left no action behind on the shared state.
        Assert.Null(open.BeginAction);
    }
}
