/*
 * Checks how a journey document becomes the state that the lobby and the goal queries read. Apart
 * from the test of the time-left text, the tests parse JSON through Read or take a document from
 * the Document helper, and two of them look at the parsed model itself. The others finish their
 * changes to the document, pass it to Begin, and then assert on static state such as JourneyState
 * and EndlessDataState, which the queries read without being handed the document.
 */
using System.Text;
using Ironfern.DataModels;
using Ironfern.JourneyModule.Queries;
using Ironfern.JourneyModule.States;
using Ironfern.UiModule.Queries;
using Ironfern.UiModule.States;
using Mossgrove.Services;
using static Quadrine.Tests.Game.JourneyModule.Journeys;

namespace Quadrine.Tests.Game.JourneyModule;

public class JourneyDocumentTests
{
    const string ScoreGoal = "'$type': 'Ironfern.DataModels.GameServerScoreGoalDataModel, Ironfern'";

    static GameServerJourneyDataModel Read(string json) => PlainJson.Read<GameServerJourneyDataModel>(json)!;

    [FreshFact]
    public void Single_goals_keep_their_kind_through_the_stored_copy()
    {
        // The null page, the null level, the one-cell grid and the unreadable colour are
        // deliberate: each must be absorbed without spoiling the valid entries beside it.
        Begin(Read($$"""
            { journeyBannerColors: { mainColor: '#FF0000', highlightColor: 'no colour' },
              lobbyPaginationGridData: [null, { levelCount: 3, grid: [1] }],
              levels: [
                { goalDataModelType: 'levelScoreGoal', goalDataModel: { {{ScoreGoal}}, targetScore: 700 } },
                null,
                { goalDataModelType: 'levelGemGoalDataModel', goalDataModel: {
                  '$type': 'Ironfern.DataModels.GameServerGemGoalDataModel, Ironfern', gems: [{ gemCount: 4, gem: { guid: 'Gem-1' } }] } },
                { goalDataModelType: 'levelBalloonGoalDataModel', goalDataModel: {
                  '$type': 'Ironfern.DataModels.GameServerBalloonGoalDataModel, Ironfern',
                  balloons: [{ balloonCount: 5, balloon: { guid: 'Balloon-2', imageLutIdx: 110 } }] } } ] }
            """));

        var journey = JourneyState.LoadOfflineLevelData()!.ToJourneyDataModel()!;

        // Single throws unless a goal yields exactly one target. Four level entries give three
        // results, so the null level must be gone by now.
        var goals = journey.GetLevels().Select(level => level.GetLevelGoal()!.ToJourneyGoalTargetDataModels().Single());
        Assert.Equal([("score", 700), ("Gem-1", 4), ("Balloon-2", 5)], goals.Select(goal => (goal.targetType, goal.targetValue)));
        Assert.Equal(new JourneyBannerColors(new Color(1, 0, 0), Color.Clear), journey.JourneyBannerColors);
        // Single also shows that the null page was dropped, and the one-cell grid comes out at 100
        // cells.
        Assert.Equal(100, EndlessDataState.GridShapesDic.Single().Length);
    }

    /// <summary>
    /// The first case names a class unrelated to goals. The second names a genuine goal type, but
    /// after another property, and the goal is still read as the base type.
    /// </summary>
    [FreshTheory]
    [InlineData("'$type': 'System.IO.FileInfo, System.Private.CoreLib', fileName: 'x'")]
    [InlineData("targetScore: 5, " + ScoreGoal)]
    public void A_document_cannot_name_a_type_to_be_made(string goal)
    {
        Fresh.ExpectError("Not GameServerScoreGoalDataModel, it is GameServerGoalDataModel");

        var level = Read($$"""
            { levels: [{ goalDataModelType: 'levelScoreGoal', goalDataModel: { {{goal}} },
                         goals: { targets: [{ targetProperties: { trap: { {{goal}} } } }] } }] }
            """).levels![0];

        Assert.Null(level.ToLevelDataModel().GetLevelGoal());
        // Newtonsoft would build the named type here if it honoured the tag; a JObject shows that
        // the tag stayed plain data.
        Assert.IsType<Newtonsoft.Json.Linq.JObject>(level.goals!.targets![0].targetProperties!["trap"]);
    }

    [FreshFact]
    public void The_last_awards_go_to_the_pages_last_levels()
    {
        var document = Document(20, 32, 40);
        document.awardImagesData = new()
        {
            assetBundleId = "j-05-awards",
            images = [.. "abcde".Select(name => new GameServerImageDataModel { imageName = $"{name}" })],
        };

        Begin(document);

        // Images are matched from the end: with five images for three pages, "a" and "b" fall
        // away. The level numbers are running totals of the page sizes: 20, 20 + 32 = 52, 52 + 40
        // = 92.
        Assert.Equal([("c", 20), ("d", 52), ("e", 92)], document.awardImagesData.images.Select(it => (it.imageName, it.levelNumber)));
        Assert.Equal("j-5-awards", document.awardImagesData.assetBundleId);
        // Level indexes count from 0, so the pages cover 0–19, 20–51 and 52–91, and 92 lies past
        // the end and gives -1.
        Assert.Equal([0, 1, 1, 2, -1], new[] { 19, 20, 51, 91, 92 }.Select(GetPageIdxBasedOnLevelIdxQry.Execute));
    }

    /// <summary>
    /// Cells can differ from levels, as in the 250 row, where pages of 50 use 51, 52 and 48 cells.
    /// A count of 37 logs an error and still gets four pages, which hold 100 levels together.
    /// </summary>
    [FreshTheory]
    [InlineData(20, new[] { 20 }, new[] { 20 })]
    [InlineData(100, new[] { 24, 26, 50 }, new[] { 24, 26, 50 })]
    [InlineData(250, new[] { 50, 50, 50, 50, 50 }, new[] { 51, 52, 48, 50, 50 })]
    [InlineData(37, new[] { 10, 20, 30, 40 }, new[] { 10, 20, 30, 40 })]
    public void A_journey_without_pages_gets_built_in_ones(int levelCount, int[] levels, int[] cells)
    {
        if (levelCount == 37) Fresh.ExpectError("levelCount: 37");
        var document = Document(levelCount);
        document.lobbyPaginationGridData = null;

        Begin(document);

        Assert.Equal(levels, EndlessDataState.Pagination);
        Assert.Equal(cells, levels.Select((_, page) => EndlessDataState.GridPixelsUsedForPage(page)));
    }

    /// <summary>A score target is one wherever its type holds the word, even after a collectible's, which then asks for no gems.</summary>
    [FreshTheory]
    [InlineData(true, "Score", "Score", 900, -1, 0)]
    [InlineData(false, "Score", "Gem-1 BOX", -1, 3, 1)]
    [InlineData(true, "levelScore", "levelScore", 900, -1, 0)]
    [InlineData(true, "Gem-1-score", "Gem-1-score", 900, -1, 0)]
    public void An_enabled_score_target_puts_the_other_goals_aside(bool scoreIsEnabled, string scoreType, string expected, int score, int boxes, int gems)
    {
        var document = Document(2);
        document.levels![0].goals = new()
        {
            targets =
            [
                new() { enabled = true, targetType = "Gem-1", targetValue = 5 },
                new() { enabled = scoreIsEnabled, targetType = scoreType, targetValue = 900 },
                new() { enabled = true, targetType = "BOX", targetValue = 3 },
            ],
        };

        Begin(document);

        Assert.Equal(expected.Split(' '), GetEnabledLevelGoalsQry.Execute()!.Select(target => target.targetType));
        // A score of -1 means that no score goal is in force, and a box count of -1 that no box
        // goal is.
        Assert.Equal((score, boxes, gems), (JourneyState.GetCurrentLevelScoreGoal(), GetLevelGoalsBoxTargetCountQry.Execute(), GetAllGemGoalsQry.Execute()!.Length));
    }

    /// <summary>
    /// Two units are shown unless a flag changes that: the first adds minutes to days and hours,
    /// the second leaves seconds alone. A zero unit is dropped, so one whole day gives "01 Days",
    /// and a negative span gives an empty text. The builder starts with "old" to show that earlier
    /// content is cleared.
    /// </summary>
    [Theory]
    [InlineData("2.05:03:00", false, false, "02 Days 05 Hours")]
    [InlineData("2.05:03:00", true, false, "02 Days 05 Hours 03 Min")]
    [InlineData("1.00:00:00", false, false, "01 Days")]
    [InlineData("00:07:09", false, false, "07 Min 09 Sec")]
    [InlineData("00:07:09", false, true, "09 Sec")]
    [InlineData("-00:00:05", false, false, "")]
    public void Time_left_reads_in_its_largest_units(string span, bool minutes, bool seconds, string expected) =>
        Assert.Equal(expected, GetTimeLeftOfCurrentJourneyQry.Execute(new StringBuilder("old"), TimeSpan.Parse(span), minutes, seconds));
}
