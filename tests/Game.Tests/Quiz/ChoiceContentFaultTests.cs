using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Game.Harness;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Quiz;

/// <summary>Broken content of the quiz, exam quiz and diagnosis scenes: logged, a usable screen, nothing saved lost.</summary>
public class ChoiceContentFaultTests
{
    private static GameHarness Game(string scene, string content, string dir) =>
        new(ContentFixtures.ToFileUrl(content), dataDir: dir, scene: scene);

    // A field of a wrong kind: the document is refused with its place logged and the offline dialog offers the
    // download again; the progress keys saved before stay.
    [Theory]
    [InlineData(QuizScene.Name, "CorrectId")]
    [InlineData(ExamQuizScene.Name, "Question")]
    [InlineData(DiagnosisScene.Name, "ShindanChoiceAnswer")]
    public void A_field_of_a_wrong_kind_refuses_the_document_and_keeps_the_progress(string scene, string field)
    {
        var content = SampleContent.Of(scene, doc =>
        {
            var stage = (scene == ExamQuizScene.Name ? doc["Data_Exam"] : doc["Data"])![0]!;
            var section = (scene == DiagnosisScene.Name ? stage["ShindanSection"] : stage["Section"])![0]!;
            section[field] = field == "Question" ? new JsonArray(1, 2) : JsonValue.Create("two");
        });
        using var g = new GameHarness(ContentFixtures.ToFileUrl(content), scene: scene,
            beforeBuild: s => s.Services.Preferences.SetInt("cleared_stage0_0", 1));
        g.Host.RunUntil(() => g.Up(nameof(Kits.Dialogs.OffLineDialog)), 1200, "offline dialog");
        Assert.Contains(g.Scene.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(field, StringComparison.Ordinal));
        Assert.Equal(1, g.Pref("cleared_stage0_0"));
    }

    // A document without its main list after a played stage: the records saved stay in the save file for the
    // next start with the stages back.
    [Theory]
    [InlineData(QuizScene.Name)]
    [InlineData(DiagnosisScene.Name)]
    public void A_document_without_its_main_list_loses_no_saved_record(string scene)
    {
        var dir = Path.Combine(Path.GetTempPath(), "riddle-choice-nodata-" + Guid.NewGuid().ToString("N"));
        using (var g = Game(scene, SampleContent.Of(scene), dir))
        {
            g.RunUntilLoaded();
            g.Game.GetLevelSaveData(0).clearLevel = 2;
            g.Game.Save();
        }
        using (var g = Game(scene, SampleContent.Of(scene, doc => doc.Remove("Data")), dir))
        {
            g.RunUntilLoaded();
            g.Host.StepSeconds(3);
            Assert.Contains(g.Scene.Log.Entries, e => e.Level >= LogLevel.Warning);
            g.Scene.Pause(true);
        }
        using (var g = Game(scene, SampleContent.Of(scene), dir))
        {
            g.RunUntilLoaded();
            Assert.Equal(2, g.Game.GetLevelSaveData(0).clearLevel);
        }
        Directory.Delete(dir, true);
    }
}
