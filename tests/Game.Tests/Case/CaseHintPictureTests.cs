using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Modes.Case;
using Game.Tests.Support;
using static Game.Tests.Support.ModeScreens;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Case;

/// <summary>
/// The case scene's picture hints over its play screen: a revealed picture is closed by a tap on it (not judged) or
/// by the back key, after which the picture or the letter tiles under it take taps again; a picture paid for with
/// the questionnaire keeps the countdown stopped until the questionnaire and the picture have both been closed.
/// </summary>
public class CaseHintPictureTests
{
    private static string Hint(string child) => DialogPath(HintDialog.DialogName, child);

    private static bool PictureShown(GameHarness g) => g.Obj(Hint(HintDialog.Names.HintImage)).ActiveSelf;

    private static Timer Countdown(GameHarness g) => g.CasePlayScreen().GameTimer!;

    // The play started at the section, the hint dialog opened from the play screen's band and its cover lifted.
    private static void Reveal(GameHarness g, int stage, int section, int badge)
    {
        g.Mode.StartPlayAt(stage, section);
        GameManager.SetBadgeCount(badge);
        g.Host.Tap(g.Mode.PlayChild(PlayLayer.Names.BtnHint));
        g.ReachDialog(HintDialog.DialogName);
        g.Host.Tap(Hint(HintDialog.Names.CoverHint));
    }

    // The first free tile of the panel.
    private static string FirstTile(GameHarness g) =>
        g.Mode.PlayChild(PlayLayer.Names.SelectWord + "/" + g.CasePlayScreen().Letters.Tiles.First(t => !t.IsOff).GameObject.Name);

    [Theory]
    [InlineData(0, 0, false)] // a tap section: the tap lands on the answer under the picture
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)] // a letter section: the tap lands on a tile under the picture
    [InlineData(1, 0, true)]
    public void A_revealed_picture_is_closed_by_a_tap_on_it_or_the_back_key_and_the_play_under_it_takes_taps_again(int stage, int section, bool backKey)
    {
        using var g = CaseFixture.Game();
        Reveal(g, stage, section, badge: 2);
        Assert.True(PictureShown(g));
        Assert.Equal(HintDialog.CloseNoteWords, g.TextAt(Hint(HintDialog.Names.CloseNoteText)).Content);
        g.Host.StepSeconds(0.6);
        var play = g.CasePlayScreen();
        var letters = stage == 1;

        if (backKey)
        {
            g.Host.PressBack();
            g.Host.Step();
        }
        else if (letters)
        {
            // Where the first tile is, under the picture: the tap lands on what is on top there.
            var tile = g.Obj(FirstTile(g)).Transform;
            g.Host.TapCanvas(UiUtility.LocalToCanvas(tile, tile.Rect.Center));
        }
        else
        {
            g.Mode.TapAnswer();
        }

        Assert.False(play.AnswerChecked);
        Assert.All(play.Letters.Slots, s => Assert.Equal("", s.GetWord()));
        Assert.DoesNotContain(g.Scene.Log.Entries, e => e.Message.Contains("has no close button", StringComparison.Ordinal));
        g.Mode.WaitForPlayInput();
        Assert.False(g.Up(HintDialog.DialogName));
        Assert.False(g.Ui.GetDialog<HintDialog>(HintDialog.DialogName)!.IsPictureShown);
        if (letters)
        {
            g.Host.Tap(FirstTile(g));
            Assert.Equal("け", play.Letters.Slots[0].GetWord());
        }
        else
        {
            g.Mode.TapAnswer();
            Assert.True(play.AnswerChecked);
        }
    }

    [Fact]
    public void A_picture_paid_for_with_the_questionnaire_keeps_the_countdown_stopped_until_both_are_closed()
    {
        using var g = CaseFixture.Game(CaseFixture.Content(doc =>
        {
            var status = doc["StatusAndroid"]!;
            status["QuestionNum"] = 2;
            status["HintReview"] = 0;
            status["TrapOn"] = 0;
        }));
        g.Mode.StartPlayAt(0, 0);
        g.Host.StepSeconds(1);
        Assert.True(Countdown(g).IsCount);
        GameManager.SetBadgeCount(0);
        g.Host.Tap(g.Mode.PlayChild(PlayLayer.Names.BtnHint));
        g.ReachDialog(HintDialog.DialogName);
        g.Host.Tap(Hint(HintDialog.Names.CoverHint));
        g.ReachDialog(QandADialog.DialogName);
        var stopped = Countdown(g)._time;

        // The picture is revealed under the questionnaire; the countdown stands still while it is answered.
        g.Host.StepSeconds(3);
        Assert.True(PictureShown(g));
        Assert.False(g.Game.isPlaying);
        for (var q = 0; q < 2; q++)
        {
            g.Host.Tap(DialogPath(QandADialog.DialogName, QandADialog.Names.BtnYes));
            g.Host.StepSeconds(0.3);
            if (q == 0)
            {
                g.Host.Tap(DialogPath(QandADialog.DialogName, QandADialog.Names.BtnNext));
                g.Host.StepSeconds(0.3);
            }
        }
        g.Host.Tap(DialogPath(QandADialog.DialogName, QandADialog.Names.BtnClose));
        g.Host.StepSeconds(2);
        Assert.False(g.Up(QandADialog.DialogName));
        Assert.True(g.Up(HintDialog.DialogName));
        Assert.False(g.Game.isPlaying);
        Assert.Equal(stopped, Countdown(g)._time);

        // The picture closed: play and the countdown go on.
        g.Host.Tap(Hint(HintDialog.Names.ImageBackground));
        g.Mode.WaitForPlayInput();
        g.Host.StepSeconds(0.5);
        Assert.True(Countdown(g).IsCount);
        Assert.True(Countdown(g)._time > stopped);
    }
}
