using Ironfern.AnalyticsModule.Controllers;
using Ironfern.Game.Controllers;
using Ironfern.GamePersistenceModule.Controllers;
using Ironfern.GamePersistenceModule.States;
using Ironfern.IQPuzzleModule.Controllers;
using Ironfern.JourneyModule.Controllers;
using Ironfern.JourneySurfacingModule.Controllers;
using Ironfern.MainMenu.Controllers;
using Ironfern.SceneManagement.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Lobby;

/// <summary>The row of buttons at the foot of the lobby.</summary>
static class BottomBar
{
    const float Y = 156;

    /// <summary>Three of these fit side by side.</summary>
    static readonly ButtonSize Narrow = ButtonSize.Medium with { Width = 316, FontSize = 50 };

    public static Node Build(LoadSceneCtrl toGame)
    {
        var hasSave = GamePersistenceState.HasClassicSessionData;
        var classicOnly = Kit.Row(36, ClassicButtons(toGame, ButtonSize.Medium, hasSave));

        var size = hasSave ? Narrow : ButtonSize.Medium;
        var withCollection = Kit.Row(hasSave ? 22 : 36, [.. ClassicButtons(toGame, size, hasSave), CollectionEntry.Button(size)]);

        return new Node("BottomBar")
        {
            new MainMenuBottomButtonContainerCtrl
            {
                classicOnlyButtonContainer = classicOnly,
                iqPuzzleEnabledButtonContainer = withCollection,
            },
            classicOnly.At(Anchor.Bottom, 0, Y),
            withCollection.At(Anchor.Bottom, 0, Y).Inactive(),
        };
    }

    public static Button[] ClassicButtonsIn(Node bar) =>
        [.. bar.FindAll<TriggerScreenShownMainMenuClassicBtnCtrl>(includeInactive: true).Select(ctrl => ctrl.Node).OfType<Button>()];

    /// <summary>The way into the collection, which the collection's first-time flow points at.</summary>
    public static Node CollectionButtonIn(Node bar) => bar.FindAll<IQPuzzleCollectionNotificationCtrl>(includeInactive: true).Single().Node;

    static Button[] ClassicButtons(LoadSceneCtrl toGame, ButtonSize size, bool hasSave)
    {
        var resume = Kit.Button("ContinueClassic", "Lobby/Continue", Palette.Blue, size);
        var fresh = Kit.Button("PlayClassic", hasSave ? "Lobby/NewGame" : "Lobby/Classic", hasSave ? Palette.Indigo : Palette.Blue, size);

        // A classic game plays no journey level, and must not carry the goals of one.
        var noLevel = new ClearCurrentLevelDataCtrl();
        resume.With(new ContinueBtnCtrl(), new BtnSetGameModeCtrl { gameMode = GameModes.Classic, disableButtonOnClick = true }, noLevel);
        resume.onClick.Add(noLevel.ClearCurrentLevelData);
        resume.onClick.Add(toGame.LoadScene);

        // The mode comes first, since it decides which saved game is cleared.
        var session = fresh.Add(new ClearSessionDataCtrl());
        var newGame = fresh.Add(new ClassicNewGameButtonCtrl { classicNewGameButtons = [fresh], newGameLoadSceneCtrl = toGame });
        newGame.onButtonClicked.Add(session.ResetScoreAndSetModeToClassic);
        newGame.onButtonClicked.Add(session.ClearInMainMenu);
        newGame.onButtonClicked.Add(fresh.Add(new ClearCurrentLevelDataCtrl()).ClearCurrentLevelData);

        Button[] buttons = [resume, fresh];
        foreach (var button in buttons) button.onClick.Add(button.Add(new TriggerScreenShownMainMenuClassicBtnCtrl()).TriggerEvent);
        return buttons;
    }
}
