/*
 * Answers each shape that appears in the bank by shaping, colouring and placing the one inherited
 * effect, then playing it. The sound is counted apart from the sparkle, so that one is heard per
 * set of three shapes. When it starts, it scales the effect to the bank and runs the inherited
 * warm-up.
 */
using Ironfern.AudioModule;
using Ironfern.Game.Interfaces;

namespace Ironfern.Game.VFX;

/// <summary>Lets each shape arrive in the bank with a sparkle, and each bank with one sound.</summary>
public sealed class ShapeSpawnedEffectCtrl : ShapeEffectCtrl
{
    const int ShapesPerSound = 3;

    int _shapeSpawnCount;

    static GameSettingsDataModel Settings => GameServerState.GameServerConfig;

    protected override void OnEnabled() => GameEvents.ShapeSpawnedInBank += OnShapeSpawned;

    protected override void OnStarted()
    {
        ScaleEffectToBank();
        StartRoutine(FixParticleMeshScale());
    }

    protected override void OnDisabled() => GameEvents.ShapeSpawnedInBank -= OnShapeSpawned;

    void ScaleEffectToBank() => particleEffect.Scale = new Vector2(Settings.GameConfig.GetValue().shapeScaleInBank);

    void OnShapeSpawned(IData shape, Node shapeRect)
    {
        // Comes before the tutorial check so that hidden shapes are counted too; otherwise the
        // count would drift away from the sets of three.
        HandleAudio();
        if (IsHiddenByTutorial(shape.ShapeData)) return;

        SetShapeMesh(shape.ShapeData);
        SetEffectPosition(shapeRect);
        PlayEffect();
    }

    void HandleAudio()
    {
        // The count runs 0, 1, 2 and back to 0, so shapes 1, 4 and 7 bring the sound.
        if (_shapeSpawnCount == 0) AudioManager.Instance?.PlaySpawnShapeInBank();
        _shapeSpawnCount = (_shapeSpawnCount + 1) % ShapesPerSound;
    }

    void SetEffectPosition(Node shapeRect) => rectTransform.Position = shapeRect.Position;

    /// <summary>
    /// Hides the sparkle only when all three conditions hold, so outside the tutorial the other two
    /// have no effect.
    /// </summary>
    static bool IsHiddenByTutorial(ShapeData shape) =>
        GameStates.GameMode == GameModes.Tutorial && shape.CanBePlacedForced == false && Settings.OnboardingData.GetValue().hideUnplaceableShapes;
}
