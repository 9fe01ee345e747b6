using Ironfern.AssetBundleModule.States;
using Ironfern.AwardsModule.States;
using Ironfern.JourneyModule.States;
using Ironfern.NetworkingModule.States;
using Ironfern.SagaModule.States;
using Ironfern.UiModule.States;

namespace Ironfern.JourneyModule.Commands;

/// <summary>Leaves a journey that has been marked completed, and begins to load the next.</summary>
public static class ClearCurrentJourneyAndLoadNewJourneyCmd
{
    public static void Execute()
    {
        DownloadState.SetUpdateStates();
        ActivationJourneyState.Clear();
        JourneyState.ClearCurrentJourneyDataModel();
        ResetProgress();
        EndlessDataState.HasCellsToReveal = false;
        AwardsState.NeedToCollectAward = false;

        JourneyGameServerState.CheckAndSetNextJourney(calledFromOffline: false);
        AssetBundleState.UnloadCurrentJourney();
        JourneyLoadingState.CurrentJourneyLoadingState = JourneyLoadingStates.None;
        LoadJourneyLevelsCmd.Execute(calledFromOffline: false);
    }

    /// <summary>The saga keeps the level that was reached: the next journey's numbers go on from it.</summary>
    static void ResetProgress()
    {
        SagaState.IsBusyClearing = true;
        JourneyState.SetDefaultValues();
        SagaState.IsBusyClearing = false;
    }
}
