namespace Ironfern.ButterflyModule.FSM;

/// <summary>Holds a butterfly's present state. Each state is a fresh object, so entering one twice is never needed.</summary>
public sealed class ButterflyStateMachine
{
    IState _currentState;

    /// <summary>Enters the first state at once.</summary>
    public ButterflyStateMachine(IState initialState)
    {
        _currentState = initialState;
        _currentState.Enter();
    }

    public IState CurrentState => _currentState;

    public void Execute() => _currentState.Execute();

    /// <summary>A state that changes the state from its own entry has been exited by the time that entry returns.</summary>
    public void ChangeState(IState newState)
    {
        if (ReferenceEquals(newState, _currentState)) return;

        _currentState.Exit();
        _currentState = newState;
        newState.Enter();
    }
}
