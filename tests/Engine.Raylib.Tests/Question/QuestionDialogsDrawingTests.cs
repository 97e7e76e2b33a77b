/*
 * Loads the game from a content file written for the test, opens one dialog and checks its plates,
 * buttons and lettering by pixel colour. ContentUrl writes the document, Show runs a headless game
 * until the content is loaded and the dialog has opened, and Draw renders that scene in the real
 * window and closes it. GameManager and UIManager are shared singletons, so Show sets the stage,
 * section, retry flag and slide time before it shows the dialog.
 */
using System.Text.Json.Nodes;
using Engine.Core;
using Engine.Raylib.Tests.Drawing;
using Engine.Rendering;
using Game;
using Game.Desktop;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Modes.Riddle;

namespace Engine.Raylib.Tests.Question;

/// <summary>The hub's question dialog and chat-log question, built by the program's runner and drawn in the real window.</summary>
[Collection(WindowCollection.Name)]
public class QuestionDialogsDrawingTests(WindowFixture window) : IDisposable
{
    /// <summary>
    /// Holds the content file and the game's data directory. xUnit makes a new instance of the
    /// class for each test, so the tests do not share saved data.
    /// </summary>
    private readonly TempDirectory _dir = new();

    private static readonly (int R, int G, int B) Paper = (245, 242, 235);
    private static readonly (int R, int G, int B) Accent = (217, 64, 51);
    private static readonly (int R, int G, int B) ChatBackground = (204, 219, 235);
    private static readonly (int R, int G, int B) Tantei = (255, 255, 255);
    private static readonly (int R, int G, int B) Zyosyu = (140, 224, 115);
    private static readonly (int R, int G, int B) White = (230, 230, 230);

    // The sample document with a chat line and a speaker on each section of the first stage.
    private string ContentUrl()
    {
        // The asset is only read; the changed document goes to the temp directory.
        var doc = JsonNode.Parse(File.ReadAllText(Path.Combine(TestPaths.Assets, "content", "hub.json")))!.AsObject();
        var sections = new JsonArray();
        // i % 3 + 1 gives speakers 1, 2, 3, 1, 2, the order that the chat-log test expects in its
        // rows.
        for (var i = 0; i < 5; i++)
        {
            sections.Add(new JsonObject
            {
                ["SectionID"] = i + 1, ["Illust"] = "s1_1.png", ["Question"] = "赤い丸はどこ？\nタップして答えよう。",
                ["Talk"] = "事件の手がかり その" + (i + 1), ["IllustCharaID"] = i % 3 + 1,
            });
        }
        // Replaces the sections of the first entry, which is the stage that Show selects with
        // number 0.
        doc["Data"]!.AsArray()[0]!["Section"] = sections;
        var file = _dir.File("content.json");
        File.WriteAllText(file, doc.ToJsonString());
        return new Uri(file).AbsoluteUri;
    }

    private Scene Show(string dialog, float slideTime)
    {
        var runner = new GameRunner(new DesktopOptions
        {
            Headless = true, DataDirectory = _dir.File("data"), AssetsDirectory = TestPaths.Assets, ContentUrl = ContentUrl(),
        }, TextWriter.Null);
        var scene = runner.CreateScene(TestPaths.Assets, TestPaths.Fonts, withDevice: false);
        for (var i = 0; i < 600 && !GameManager.Instance.LoadDone; i++)
        {
            var until = DateTime.UtcNow.AddSeconds(10);
            // Transfers run in real time while the loop counts frames, so each frame waits for
            // them, up to 10 seconds. Otherwise the 600 frames could be used up before the content
            // arrives.
            while (scene.Services.Http.PendingTransfers > 0 && DateTime.UtcNow < until)
            {
                Thread.Sleep(1);
            }
            scene.Tick();
            scene.EndOfFrame();
        }
        Assert.True(GameManager.Instance.LoadDone, "the game did not load its content");
        GameManager.Instance.SelectStageNumber = 0;
        GameManager.Instance.CurrentSection = 1;
        GameManager.Instance.IsRetry = true; // the chat log shows every row at once
        // Has to be set before ShowDialog, so that the dialog opens with this slide time.
        UIManager.Instance.DialogDispTime = slideTime;
        UIManager.Instance.ShowDialog(dialog);
        // These frames let the slide-in finish, so that the fixed sample points lie on the dialog
        // at rest.
        for (var i = 0; i < 45; i++)
        {
            scene.Tick();
            scene.EndOfFrame();
        }
        return scene;
    }

    private Shot Draw(Scene scene)
    {
        var list = new DrawList();
        CanvasRenderer.Build(scene, list);
        var shot = new Shot(window.On(w => w.DrawAndCapture(list)));
        // The scene is closed once the frame is captured; callers get pixels only and cannot step
        // it further.
        scene.Close();
        return shot;
    }

    /// <summary>
    /// Counts dark lettering. None of the plate and bubble colours above pass these limits, so a
    /// box on them counts text alone.
    /// </summary>
    private static int Ink(Shot shot, Rect box) => shot.Count(box, (r, g, b) => r < 90 && g < 90 && b < 100).Inside;

    [WindowFact]
    public void The_question_dialog_shows_its_plate_title_question_and_close_button()
    {
        var shot = Draw(Show(QuestionDialog.DialogName, 0.5f));

        Assert.True(Shot.Near(shot.At(-320, 0), Paper), $"the plate drew {shot.At(-320, 0)}");
        Assert.True(Shot.Near(shot.At(-140, -410), Accent), $"the close button drew {shot.At(-140, -410)}");
        // The title is found by its red, which the paper colour cannot match because its green and
        // blue are too high.
        var title = shot.Count(new Rect(-80, 370, 160, 60), (r, g, b) => r > 180 && g < 110 && b < 100).Inside;
        Assert.True(title > 100, $"{title} title pixels");
        Assert.True(Ink(shot, new Rect(-300, -320, 600, 300)) > 300, "the question text is drawn");
        // The paper (245, 242, 235) would pass this filter too, so the box has to stay on the
        // accent-coloured button.
        var caption = shot.Count(new Rect(-100, -440, 200, 60), (r, g, b) => r > 220 && g > 220 && b > 220).Inside;
        Assert.True(caption > 100, $"{caption} caption pixels");
    }

    [WindowFact]
    public void The_chat_log_shows_the_stage_name_each_speakers_bubble_with_its_line_and_both_buttons()
    {
        var shot = Draw(Show(VovezLogDialog.DialogName, 0f));

        Assert.True(Shot.Near(shot.At(-340, 0), ChatBackground), $"the log's plate drew {shot.At(-340, 0)}");
        // The plate's red is 204, below the limit of 220, so only the light lettering is counted.
        var header = shot.Count(new Rect(-300, 450, 600, 60), (r, g, b) => r > 220 && g > 220 && b > 220).Inside;
        Assert.True(header > 150, $"{header} stage-name pixels");

        // Rows of 120 from the top of the log: detective on the left, assistant on the right, narration in the middle.
        var rowTop = 425f - 16f;
        var expected = new[] { (Tantei, 250f), (Zyosyu, -250f), (White, 280f), (Tantei, 250f), (Zyosyu, -250f) };
        for (var i = 0; i < expected.Length; i++)
        {
            // Rows are 128 apart, 120 plus a gap of 8. With rowTop at 409 the first centre is 349
            // and the fifth is 409 - 512 - 60 = -163.
            var centreY = rowTop - i * 128f - 60f;
            var (colour, x) = expected[i];
            // Sampled 40 above the row's centre, outside the 60-high box where the text is
            // counted, so that a letter cannot be hit instead of the bubble.
            Assert.True(Shot.Near(shot.At(x, centreY + 40), colour), $"row {i} bubble drew {shot.At(x, centreY + 40)}");
            var line = Ink(shot, new Rect(-230, centreY - 30, 460, 60));
            Assert.True(line > 150, $"row {i}: {line} text pixels");
        }

        Assert.True(Shot.Near(shot.At(-300, -540), (31, 31, 41), 16), $"the back button drew {shot.At(-300, -540)}");
        Assert.True(Shot.Near(shot.At(-50, -540), Accent), $"the play button drew {shot.At(-50, -540)}");
    }

    /// <summary>
    /// xUnit calls this after each test, when Draw has already closed the scene that used the
    /// directory.
    /// </summary>
    public void Dispose() => _dir.Dispose();
}
