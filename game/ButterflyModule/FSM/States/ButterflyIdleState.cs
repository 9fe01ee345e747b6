/*
 * Waits on a cell until a move is due, playing idle animations meanwhile. Enter loads two
 * countdowns from ButterflyState, Execute lowers them as shapes are placed, and both ask
 * ShouldMove whether to hand over to ButterflyWillMoveNextTurnState.
 */
using Ironfern.ButterflyModule.Controllers;
using Ironfern.ButterflyModule.States;

namespace Ironfern.ButterflyModule.FSM.States;

/// <summary>Resting on its cell, it counts placements, or emptied banks, until it is time to move on.</summary>
public sealed class ButterflyIdleState(Animator animationPlayer, ButterflyCtrl butterflyCtrl)
    : ButterflyBaseState(animationPlayer, butterflyCtrl)
{
    const int BankSize = GameStates.ConstantMaxShapesInBank;

    readonly string[] _randomIdles = [Idle2Hash, Idle3Hash, Idle4Hash, Idle5Hash];
    int _landedCounter;
    int _banksCounter;
    Routine? _idlesRoutine;
    bool _animationInterrupted;

    public override void Enter()
    {
        ButterflyCtrl.SetDebugText("Idle");
        Rect.SendToBack();
        (_landedCounter, _banksCounter) = (ButterflyState.ButterflyMoveDelayInMoves, ButterflyState.ButterflyMoveDelayInBanks);

        // ChangeState has already run this state's Exit when it returns, so idles started after it
        // would never be stopped; hence the else.
        if (ShouldMove()) ChangeState(new ButterflyWillMoveNextTurnState(AnimationPlayer, ButterflyCtrl));
        else _idlesRoutine = Run(Idles());
    }

    public override void Execute()
    {
        _landedCounter--;
        // A bank counts as emptied on the placement that brings its shapes to BankSize.
        if (ButterflyCtrl.ShapesPlacedThisBank == BankSize) _banksCounter--;
        if (ShouldMove()) ChangeState(new ButterflyWillMoveNextTurnState(AnimationPlayer, ButterflyCtrl));
    }

    public override void Exit()
    {
        _animationInterrupted = true;
        _idlesRoutine?.Stop();
        base.Exit();
    }

    /// <summary>It announces its move one placement early: on the placement before the one that sends it off.</summary>
    bool ShouldMove()
    {
        // The countdowns go on falling while no cell is free, so an overdue move by placements is
        // announced at the first one that finds a free cell.
        if (!ButterflyCtrl.TargetCellsAreAvailable) return false;

        // With a delay of 3, the counter is 2 after the first placement and 1 after the second,
        // which announces; the third sends it off. A delay of 1 announces on entry, and 0 turns
        // this trigger off.
        var byMoves = ButterflyState.ButterflyMoveDelayInMoves >= 1 && _landedCounter < 2;
        var byBanks = ButterflyState.ButterflyMoveDelayInBanks >= 1 && _banksCounter <= 1
            && ButterflyCtrl.ShapesPlacedThisBank == BankSize - 1;
        return byMoves || byBanks;
    }

    IEnumerator<Wait> Idles()
    {
        while (!_animationInterrupted)
        {
            yield return PlayLoops(IdleMainHash, RandomCycles(Config.idleCyclesMin, Config.idleCyclesMax), () => _animationInterrupted);
            if (_animationInterrupted) yield break;

            yield return PlayLoops(AnyOf(_randomIdles), 1, () => _animationInterrupted);
        }
    }
}
