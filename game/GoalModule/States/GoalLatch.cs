namespace Ironfern.GoalModule.States;

/// <summary>Whether a mechanic's goal has been met in this game. It announces that once, however often it is told.</summary>
sealed class GoalLatch(Action announce)
{
    bool _didTriggerCompleted;

    public bool IsSet => _didTriggerCompleted;

    public void SetIf(bool goalIsMet)
    {
        if (!goalIsMet || _didTriggerCompleted) return;
        _didTriggerCompleted = true;
        announce();
    }

    public void Clear() => _didTriggerCompleted = false;
}
