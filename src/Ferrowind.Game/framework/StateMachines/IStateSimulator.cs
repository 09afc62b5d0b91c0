namespace Ferrowind.Game.Framework.StateMachines;

/// <summary>The seam through which an actor applies state ids that come from outside its own machine.</summary>
public interface IStateSimulator
{
    void Init(StateMachine stateMachine);

    bool SimulateState(int stateId, bool force);

    void Clear();

    bool HasSimulation();

    void FinishSimulation(int stateId);

    void RecordInterruptState(int stateId);

    bool CanInterruptSimulation(int stateId);

    bool IsJustFinishSimulation(int stateId);
}
