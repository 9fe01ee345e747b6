/*
 * Builds the overlay's text, one value to a line. DebugLines, which OnUpdate calls while the debug
 * info is switched on, samples the frame rate, empties the shared builder, lets one method per
 * topic append through Line, and returns the result. Classic and Journey add lines of their own,
 * while the source lines come in every mode.
 */
using Ironfern.ClassicModule.States;
using Ironfern.InvisibleHandConfigModule.States;
using Ironfern.JourneyModule.States;
using Ironfern.SagaModule.States;
using Zandrel;

namespace Ironfern.DebugMenuModule.Controllers;

public sealed partial class DebugCtrl
{
    string DebugLines()
    {
        // Counts one frame per call, so it has to run exactly once per update, even when showFps
        // hides the result.
        SampleFrameRate();
        sb.Clear();
        // The format rounds and pads to three digits: 59.7 shows as 060.
        if (showFps) Line($"FPS: {fpsDisplay:000}");
        Line($"BRC: {GameStates.BankRefreshCount}");
        Line($"ReviveCount: {ReviveState.ReviveCount}");
        Line($"GameMode: {GameStates.GameMode}");

        if (GameStates.GameMode == GameModes.Classic) ClassicLines();
        if (GameStates.GameMode == GameModes.Journey)
        {
            JourneyLines();
            SagaLines();
        }

        SourceLines();
        return sb.ToString();
    }

    void ClassicLines()
    {
        if (ClassicState.GetClassicData()?.GetSpecialShapesConfig() is { } config) Line($"Special Shapes Enabled: {config.enabled}");
    }

    void JourneyLines()
    {
        // Without a current journey the DDA lines are left out too; the saga lines still follow,
        // since DebugLines calls them separately.
        if (JourneyGameServerState.GetCurrentJourney() is not { } journey) return;

        Line($"Journey Type: {journey.JourneyType}");
        Line($"Journey ID: {journey.ID}");
        Line($"Journey Level Idx: {JourneyState.CurrentLevelIndex}");
        if (JourneyState.GetGameServerJourneyDataModel() is { } document) Line($"Journey JSON Ver: {document.version}");

        Line("--- DDA ---");
        if (GameStates.InvHandDdaConfig is { } dda) Line($"DDA After: {dda.numberOfPreviousGames} levels");
        Line($"Terminator: {GameStates.TerminatorCurveVal}");
        Line($"Terminator DDA Multi: {GameStates.TerminatorDdaMultiplierValue}");
        LineIfKnown("expectedAttempt", InvHandDdaState.GetExpectedAttemptAtLevelIdx(JourneyState.CurrentLevelIndex));
        LineIfKnown("userMovingAvg", InvHandDdaState.GetPlayerMovingAvg());
        Line($"PerfectFitCurveVal: {GameStates.PerfectFitCurveVal}");
        Line($"DdaPerfectFitMultiplier: {GameStates.DdaPerfectFitMultiplier}");
        Line($"CanPerfectFit: {GameStates.CanPerfectFit}");
    }

    void SagaLines()
    {
        if (!SagaState.IsSagaEnabled) return;

        Line($"Saga SeqIdx: {SagaState.GetSeqIdx()}");
        Line($"Saga Offset: {SagaState.GetSagaOffset()}");
        Line($"Saga LevelIdx: {SagaState.GetLevelIdx()}");
    }

    void SourceLines()
    {
        if (SDK.GameServer.Config is { } server) Line($"GS: {server.Environment}");
        Line($"SeqCompfitIterations: {GameStates.SeqCompfitIterations}");
        Line($"GS Config Loaded From: {GameStates.GsLoadedType}");
        Line($"Inv Hand Loaded From: {GameStates.InvHandLoadingMechanic}");
        Line($"Inv Hand Ver: {GameStates.InhHandVersion}");
        Line($"GS JSON Ver: {GameServerState.GameServerConfig.Version.GetValue()}");
        Line($"Version: {App.Version}");
    }

    void LineIfKnown(string name, float value)
    {
        // Negative infinity stands for a value that is not known, and its line is left out; zero
        // is a real value and is printed.
        if (!float.IsNegativeInfinity(value)) Line($"{name}: {value}");
    }

    void Line(string text) => sb.Append(text).Append('\n');
}
