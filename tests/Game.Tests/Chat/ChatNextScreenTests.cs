using System.Globalization;
using Game.Modes.Story;
using Game.Services;
using Game.Tests.Support;

namespace Game.Tests.Chat;

/// <summary>
/// The chat's next screen saves the row the play handed over at by the chat road's steps: inside a stage the resume
/// position goes to that row and the selection stays on it, the stage before is completed once more (none before the
/// first), and at a stage's end the resume position only moves forward. The sample's stages have 19, 20 and 18 rows,
/// with page breaks at row 16 and 16 and 15.
/// </summary>
public class ChatNextScreenTests
{
    private static int Pref(GameHarness g, string key) => g.Scene.Services.Preferences.GetInt(key);

    public static TheoryData<string, int, int, int, int, int, int, int, int> Cases => new()
    {
        // case, handed over at (stage, row), resume before -> selection after, resume after
        { "a right answer's hand-over in the first stage", 0, 8, 0, 0, 0, 8, 0, 8 },
        { "a page break in the first stage: no stage before it", 0, 16, 0, 8, 0, 16, 0, 16 },
        { "a page break at the resume stage", 1, 16, 1, 0, 1, 16, 1, 16 },
        { "a page break in a stage the resume position has not reached: the stage before completes it", 1, 16, 0, 5, 1, 16, 1, 0 },
        { "a replayed earlier stage's page break: the resume position stays", 0, 16, 2, 3, 0, 16, 2, 3 },
        { "a stage's last row at the resume stage: on to the next stage", 0, 18, 0, 16, 1, 0, 1, 0 },
        { "a replayed earlier stage's last row: the resume position stays", 0, 18, 2, 3, 1, 0, 2, 3 },
        { "the list's last stage from the resume position: the first stage", 2, 17, 2, 15, 3, 0, 0, 0 },
        { "the list's last stage replayed behind the resume position: it stays", 2, 17, 1, 4, 3, 0, 1, 4 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_next_screen_saves_the_row_it_was_handed_by_the_chat_roads_steps(string name, int stage, int row,
        int resumeStage, int resumeRow, int selStage, int selRow, int lastStage, int lastRow)
    {
        using var g = ModeScreens.Chat();
        g.EnterAt(nameof(LineNextLayer), stage, row, (resumeStage, resumeRow));
        g.Host.Step();
        var game = g.Game;
        var lastRowOfStage = SampleRows(stage) - 1;

        Assert.True((selStage, selRow) == (game.SelectStageNumber, game.CurrentSection), name);
        Assert.Equal(selStage.ToString(CultureInfo.InvariantCulture), game.SelectStageName);
        Assert.True((lastStage, lastRow) == (game.LastCompletedStage, game.LastCompletedSection), name);
        Assert.True((lastStage, lastRow) == (Pref(g, "LAST_PLAYED_STAGE"), Pref(g, "LAST_PLAYED_SECTION")), name);
        Assert.Equal(1, Pref(g, $"cleared_stage{stage}_{row}"));
        // The chat raises no clear level.
        Assert.Equal(0, game.GetLevelSaveData(stage).clearLevel);
        if (row == lastRowOfStage)
        {
            Assert.Equal(StageStatus.Clear, game.GetLevelSaveData(stage).Status);
            Assert.Equal(selStage < 3 ? 1 : 0, Pref(g, $"opened_stage_{selStage}_0"));
        }
        else if (stage > 0)
        {
            Assert.Equal(StageStatus.Clear, game.GetLevelSaveData(stage - 1).Status);
            Assert.NotEqual(StageStatus.Lock, game.GetLevelSaveData(stage).Status);
        }
        else
        {
            Assert.NotEqual(StageStatus.Clear, game.GetLevelSaveData(0).Status);
        }
    }

    private static int SampleRows(int stage) => stage switch
    {
        0 => 19,
        1 => 20,
        _ => 18,
    };
}
