namespace Ironfern.ButterflyModule.FSM;

/// <summary>One state of a state machine: entered once, executed at each step, exited once.</summary>
public interface IState
{
    void Enter();

    void Execute();

    void Exit();
}
