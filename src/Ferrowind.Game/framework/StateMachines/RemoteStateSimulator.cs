/*
 * Applies outside state ids to the machine and keeps a count per id of those not yet finished.
 * SimulateState raises the count, FinishSimulation lowers it, and HasSimulation is true while an
 * entry remains. Init must come first, as SimulateState returns false without a machine. Interrupt
 * ids sit in a separate set that the counts don't affect.
 */
namespace Ferrowind.Game.Framework.StateMachines;

/// <summary>
/// Counts states applied from outside so the actor knows which are still playing out. Kept for
/// actors not driven locally; every actor of a single-player run uses <see cref="LocalStateSimulator"/>.
/// </summary>
public sealed class RemoteStateSimulator : IStateSimulator
{
    private StateMachine? _stateMachine;
    private Dictionary<int, Counter> _simulateCountMap = new();
    private HashSet<int> _interruptStateIdMap = new();
    private int _lastFinishedSimulateState;

    public void Init(StateMachine stateMachine)
    {
        _stateMachine = stateMachine;
        _simulateCountMap = new Dictionary<int, Counter>();
        _interruptStateIdMap = new HashSet<int>();
    }

    public bool SimulateState(int stateId, bool force)
    {
        // A refused switch, for an unknown id or the current state without force, is not counted.
        if (_stateMachine is null || !_stateMachine.SwitchState(stateId, force))
            return false;

        if (!_simulateCountMap.TryGetValue(stateId, out var counter))
            _simulateCountMap[stateId] = counter = new Counter();
        counter.Count++;
        return true;
    }

    public void Clear()
    {
        _simulateCountMap.Clear();
        _lastFinishedSimulateState = 0;
    }

    public bool HasSimulation() => _simulateCountMap.Count > 0;

    public void FinishSimulation(int stateId)
    {
        if (!_simulateCountMap.TryGetValue(stateId, out var counter))
            return;

        _lastFinishedSimulateState = stateId;
        // Entries are removed rather than left at zero because HasSimulation only checks for
        // entries: after two simulations of id 5, the first finish leaves 1 and the second removes
        // it.
        if (counter.Count <= 1)
            _simulateCountMap.Remove(stateId);
        else
            counter.Count--;
    }

    public void RecordInterruptState(int stateId) => _interruptStateIdMap.Add(stateId);

    public bool CanInterruptSimulation(int stateId) => _interruptStateIdMap.Contains(stateId);

    /// <summary>
    /// Zero means nothing has finished since Clear, so id 0 never matches.
    /// </summary>
    public bool IsJustFinishSimulation(int stateId) => _lastFinishedSimulateState != 0 && _lastFinishedSimulateState == stateId;

    private sealed class Counter
    {
        public int Count;
    }
}
