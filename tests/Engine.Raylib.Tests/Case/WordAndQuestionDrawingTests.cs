using Engine.Core;
using Engine.Raylib.Tests.Drawing;
using Game;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Modes.Case;
using Game.Modes.Letters;
using Game.Scenes;

namespace Engine.Raylib.Tests.Case;

/// <summary>
/// The question dialog and the word's confirmation of the scenes that show no question picture (case, case-pages,
/// letters), drawn in the real window as a player reaches them: no empty picture frame above the question, and the
/// word being confirmed readable in its slots under the confirmation.
/// </summary>
[Collection(WindowCollection.Name)]
public class WordAndQuestionDrawingTests(WindowFixture window)
{
    // From the top screen's start to the question, as a player taps.
    private static void ToQuestion(GameInWindow game)
    {
        game.RunUntilLoaded(900);
        game.WaitForScreen(game.Mode.TopScreen);
        game.Host.Step(30);
        game.Host.TapCanvas(game.Centre(game.Mode.TopChild(game.Mode.Settings.StartButton)));
        game.Host.RunUntil(() => game.Up(QuestionDialog.DialogName), 900, "the question");
        game.Host.Step(40);
    }

    private static int White(Shot shot, Rect box) => shot.Count(box, (r, g, b) => r > 250 && g > 250 && b > 250).Inside;

    [WindowFact]
    public void The_question_dialog_draws_no_empty_picture_frame_above_the_question()
    {
        foreach (var scene in new[] { CaseScene.Name, CaseScene.PagesName, LettersScene.Name })
        {
            using var game = new GameInWindow(window, scene);
            ToQuestion(game);
            var shot = game.Draw();

            // Where the picture's frame lay (600 x 340 above the text): the plate's paper, not a white box.
            var frame = White(shot, new Rect(-300, 0, 600, 340));
            Assert.True(frame < 200, $"{scene}: {frame} white pixels where the picture frame was");
            var text = shot.Count(new Rect(-300, -330, 600, 670), (r, g, b) => r < 90 && g < 90 && b < 100).Inside;
            Assert.True(text > 300, $"{scene}: {text} pixels of question text");
        }
    }

    // The case sample with its word stage (the second) first, so the start leads to a word.
    private static string CaseWordFirst()
    {
        var doc = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(TestPaths.Assets, "content", "case.json")))!.AsObject();
        var data = doc["Data"]!.AsArray();
        var word = data[1]!;
        data.RemoveAt(1);
        data.Insert(0, word);
        return doc.ToJsonString();
    }

    [WindowFact]
    public void The_word_being_confirmed_stays_readable_in_its_slots()
    {
        foreach (var (scene, content) in new[] { (CaseScene.Name, CaseWordFirst()), (LettersScene.Name, null) })
        {
            using var game = new GameInWindow(window, scene, content);
            ToQuestion(game);
            game.Host.TapCanvas(game.Centre("Canvas/Dialogs/QuestionDialog/" + QuestionDialog.Names.BtnClose));
            game.Host.RunUntil(() => GameManager.Instance.isPlaying && UIManager.Instance.OpenDialogs.Count == 0, 900, "play input");
            game.Host.Step(240); // the title effect comes to rest

            var screen = game.Mode.Play;
            var (letters, word) = screen switch
            {
                PlayLayer p => (p.Letters, p.CurrentSectionData!.Correct!),
                MojiireLayer m => (m.Letters, m.CurrentSectionData!.Correct!),
                _ => throw new InvalidOperationException("no letter play screen"),
            };
            foreach (var c in word)
            {
                var tile = letters.Tiles.First(t => !t.IsOff && t.GameObject.ActiveInHierarchy && t.GetWord() == c.ToString());
                game.Host.TapCanvas(game.Centre(tile.GameObject.Path));
                game.Host.Step(5);
            }
            game.Host.RunUntil(() => game.Up(MojiSelectionDialog.DialogName), 900, "the confirmation");
            game.Host.Step(30);
            var shot = game.Draw();

            // Each slot's top half (white, round its letter) is drawn, not the confirmation's plate.
            foreach (var slot in letters.Slots.Where(s => s.GameObject.ActiveInHierarchy))
            {
                var centre = game.Centre(slot.GameObject.Path);
                var white = White(shot, new Rect(centre.X - 36, centre.Y + 4, 72, 32));
                Assert.True(white > 72 * 32 / 4, $"{scene}: the slot of '{slot.GetWord()}' at {centre} shows {white} white pixels in its top half");
            }
        }
    }
}
