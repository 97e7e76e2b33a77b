/*
 * Checks how a PlaySelection reads the exam list when the content has one and when it does not.
 * WithExam builds both documents, and the test loads a game from each.
 */
using System.Text.Json.Nodes;
using Game.Kits.Road;
using Game.Tests.Support;

namespace Game.Tests.Road;

/// <summary>The three lists a mode's selection can index: the device language's, the main one and the exam one.</summary>
public class StageListSourceTests
{
    private static string WithExam(bool exam)
    {
        // Three main stages against two exam stages, so reading the wrong list shows in the count.
        var doc = JsonNode.Parse(ContentFixtures.WithStages(3, 2))!.AsObject();
        if (exam)
        {
            doc["Data_Exam"] = new JsonArray(
                new JsonObject { ["StageId"] = 1, ["StageName"] = "Exam 1", ["Section"] = new JsonArray(new JsonObject { ["Question"] = "E1" }) },
                new JsonObject { ["StageId"] = 2, ["StageName"] = "Exam 2", ["Section"] = new JsonArray(new JsonObject { ["Question"] = "E2" }) });
        }
        return doc.ToJsonString();
    }

    [Fact]
    public void The_exam_source_reads_the_exam_list_and_an_absent_one_as_empty()
    {
        using var g = GameHarness.Hub(WithExam(exam: true));
        g.RunUntilLoaded();
        var exam = new PlaySelection(g.Game, StageListSource.Exam);
        // Indices are zero-based: stage 1 is the entry with StageId 2, whose question is "E2".
        exam.Select(1, 0);
        Assert.Equal(2, exam.Stages.Count);
        Assert.Equal("E2", exam.SectionData?.Question);
        Assert.Equal(3, new PlaySelection(g.Game, StageListSource.Main).Stages.Count);
        // Index 2 equals the stage count, the first position past the end; the section then reads
        // as null instead of throwing.
        exam.Select(2, 0);
        Assert.True(exam.IsPastLastStage);
        Assert.Null(exam.SectionData);

        using var without = GameHarness.Hub(WithExam(exam: false));
        without.RunUntilLoaded();
        var none = new PlaySelection(without.Game, StageListSource.Exam);
        Assert.Empty(none.Stages);
        Assert.True(none.IsPastLastStage);
        Assert.Null(none.Stage);
    }
}
