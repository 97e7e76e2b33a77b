using System.Text.Json.Nodes;
using Engine.Platform;
using Game.Harness;
using Game.Kits.Dialogs;
using Game.Modes.Diagnosis;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Diagnosis;

/// <summary>The diagnosis question's dialogs read the section the question is asked at, from the main list.</summary>
public class DiagnosisDialogTests
{
    // In a language that reads the second lists, the question and hint dialogs still show the Section entry of the
    // diagnosis played, from the main list.
    [Theory]
    [InlineData(QuestionDialog.DialogName)]
    [InlineData(HintDialog.DialogName)]
    public void The_question_and_hint_dialogs_show_the_main_lists_section_in_every_language(string dialog)
    {
        var doc = SampleContent.Load(DiagnosisScene.Name);
        var second = JsonNode.Parse(doc["Data"]!.ToJsonString())!.AsArray();
        second[0]!["Section"]![1]!["Question"] = "OTHER";
        second[0]!["Section"]![1]!["Hint"] = "OTHER";
        doc["Data_2nd"] = second;
        var main = doc["Data"]![0]!["Section"]![1]!;
        using var g = new GameHarness(ContentFixtures.ToFileUrl(doc.ToJsonString()), scene: DiagnosisScene.Name, language: DeviceLanguage.ChineseSimplified);
        g.EnterAt(nameof(ShindanPlayLayer), 0, 1);
        g.WaitForScreen(nameof(ShindanPlayLayer));
        g.Host.StepSeconds(0.5);
        g.Host.Tap(ScreenPath(nameof(ShindanPlayLayer), dialog == QuestionDialog.DialogName ? ShindanQuestionBase.Names.BtnQuestion : ShindanQuestionBase.Names.BtnHint));
        g.ReachDialog(dialog);
        var shown = dialog == QuestionDialog.DialogName
            ? g.TextAt(DialogPath(dialog, QuestionDialog.Names.QuestionText)).Content
            : g.TextAt(DialogPath(dialog, HintDialog.Names.HintText)).Content;
        Assert.DoesNotContain("OTHER", shown);
        Assert.Contains(main[dialog == QuestionDialog.DialogName ? "Question" : "Hint"]!.GetValue<string>(), shown);
    }
}
