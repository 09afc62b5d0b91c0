/*
 * Passes each state id straight to the machine given to Init and keeps no count, so the queries
 * return constants and finishing or clearing does nothing.
 */
namespace Ferrowind.Game.Framework.StateMachines;

/// <summary>A locally driven actor: simulating a state is simply switching to it.</summary>
public sealed class LocalStateSimulator : IStateSimulator
{
    private StateMachine? _stateMachine;

    public void Init(StateMachine stateMachine) => _stateMachine = stateMachine;

    /// <summary>
    /// False before Init, for an id the machine lacks, or for the current state without force.
    /// </summary>
    public bool SimulateState(int stateId, bool force) => _stateMachine?.SwitchState(stateId, force) ?? false;

    public void Clear()
    {
    }

    public bool HasSimulation() => false;

    public void FinishSimulation(int stateId)
    {
    }

    public void RecordInterruptState(int stateId)
    {
    }

    public bool CanInterruptSimulation(int stateId) => true;

    public bool IsJustFinishSimulation(int stateId) => false;
}
