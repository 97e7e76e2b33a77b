/*
 * Walks the rows of the "chat" sample the way a player would and checks what each walk meets,
 * mostly with one theory case per stage. The document is read once into a static field that the
 * tests only read; the class fixture is used just for looking up pictures. MainLine follows the
 * right answers, the wrong-branch test starts from the other targets, and HandOverRows lists the
 * positions the campaign row may take. JunpTalkId counts rows from 1 while the lists count from 0,
 * so each walk subtracts 1.
 */
namespace Game.Tests.Content;

/// <summary>
/// The chat scene's sample as its rows will be played: each stage is complete only at its last row, its main line
/// (the right answers and the jumps) passes every kind of row without meeting a wrong branch, each wrong branch ends
/// in "end" before anything else is asked, the riddles can be answered by looking, and the status records hold what
/// the chat screens read.
/// </summary>
public class ChatContentTests(SampleDocuments documents) : IClassFixture<SampleDocuments>
{
    /// <summary>
    /// Compared with row.Event as they stand, so they must match the content's spelling exactly.
    /// They have to stay constants because MainLine uses them as switch patterns.
    /// </summary>
    private const string Photo = "写真", Movie = "動画", Riddle = "絵解き", Question = "問題", PageBreak = "ページ送り";
    private static readonly string[] Events = ["", Photo, Movie, Riddle, Question, PageBreak];
    /// <summary>
    /// The empty entry covers rows without a status, because a null is turned into "" before the
    /// lookup. The same holds for Events.
    /// </summary>
    private static readonly string[] Statuses = ["", "clear", "end", "exit", "jump"];

    /// <summary>
    /// Static because Stages() needs the stage count while the theory cases are being listed,
    /// before an instance of the class exists.
    /// </summary>
    private static readonly RemoteData Data = SampleDocuments.Read("chat");

    /// <summary>
    /// Hands out positions counted from 0, so three stages give the cases 0, 1 and 2. Each theory
    /// looks up its own rows from that position.
    /// </summary>
    public static TheoryData<int> Stages() => new(Enumerable.Range(0, Data.Data!.Count));

    [Fact]
    public void Three_stages_of_twelve_to_twenty_rows_with_known_words_only()
    {
        var stages = Data.Data!;

        Assert.Equal(3, stages.Count);
        Assert.All(stages, s => Assert.InRange(s.Section!.Count, 12, 20));
        Assert.All(stages.SelectMany(s => s.Section!), row =>
        {
            Assert.Contains(row.Event ?? "", Events);
            Assert.Contains(row.Status ?? "", Statuses);
            Assert.True(int.TryParse(row.CharaID, out _), $"CharaID {row.CharaID} of row {row.SectionID} is no whole number");
            Assert.False(string.IsNullOrEmpty(row.Hint), $"row {row.SectionID} has no hint");
            Assert.InRange(row.EventID, 0, 9); // a slot of a fresh record's hint flags
        });
        Assert.Null(Data.Data_2nd);
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_stage_completes_only_at_its_last_row_and_every_jump_stays_inside_it(int s)
    {
        var rows = Data.Data![s].Section!;

        // An earlier "clear" or "exit" would finish the stage with rows still unplayed, so all
        // rows but the last are checked for those two as well.
        Assert.Contains(rows[^1].Status, new[] { "clear", "exit" });
        Assert.DoesNotContain(rows.SkipLast(1), r => r.Status is "clear" or "exit");
        foreach (var row in rows)
        {
            // JunpTalkId counts rows from 1; the row after a jump is never the stage's first.
            Assert.All(row.LineChoice ?? [], c => Assert.InRange(c.JunpTalkId, 2, rows.Count));
        }
        // A missing choice list is fine on other rows, but a jump takes its target from
        // LineChoice[0], so it needs at least one entry.
        Assert.All(rows.Where(r => r.Status == "jump"), r => Assert.NotEmpty(r.LineChoice!));
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void The_main_line_passes_every_kind_of_row_and_no_wrong_branch(int s)
    {
        var rows = Data.Data![s].Section!;

        var line = MainLine(rows);

        // MainLine also stops at an "end" row, so arriving at the last position is what shows that
        // the right answers carry the player through the stage.
        Assert.Equal(rows.Count - 1, line[^1]);
        var seen = line.Select(i => rows[i]).ToList();
        Assert.DoesNotContain(seen, r => r.Status == "end");
        foreach (var kind in new[] { Photo, Movie, Riddle, Question, PageBreak })
        {
            Assert.Contains(seen, r => r.Event == kind);
        }
        Assert.Contains(seen, r => r.Status == "jump");
        Assert.Contains(seen, r => r.CharaID == "0");
        Assert.Contains(seen, r => r.CharaID is "1" or "9");
        // Exactly two different characters must speak on the main line. Photo, movie and riddle
        // rows are left out of the count, so a character met only on those does not help to reach
        // two.
        Assert.Equal(2, seen.Where(r => SampleDocuments.IsCharacter(r.CharaID) && r.Event is not (Photo or Movie or Riddle))
            .Select(r => r.CharaID).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void Every_wrong_answer_leads_to_an_end_before_anything_else_is_asked(int s)
    {
        var rows = Data.Data![s].Section!;
        var wrongTargets = new List<int>();
        foreach (var row in rows)
        {
            if (row.Event == Question)
            {
                // Correct holds choice numbers counted from 1, while k counts from 0. With Correct
                // "1,3" and three choices, k + 1 runs 1, 2, 3 and only the second choice's target
                // is kept as wrong.
                var right = RightChoices(row);
                wrongTargets.AddRange(row.LineChoice!.Where((_, k) => !right.Contains(k + 1)).Select(c => c.JunpTalkId - 1));
            }
            else if (row.Event == Riddle)
            {
                // Choice 0 of a riddle leads on after a right answer, as MainLine uses it, and
                // choice 1 after a wrong one.
                wrongTargets.Add(row.LineChoice![1].JunpTalkId - 1);
            }
        }

        Assert.NotEmpty(wrongTargets);
        foreach (var start in wrongTargets)
        {
            var i = start;
            // The next row depends only on the current one, so a walk of more than rows.Count
            // steps must be going in a circle. The step check turns that into a failure instead of
            // an endless loop.
            for (var steps = 0; rows[i].Status != "end"; steps++)
            {
                Assert.True(steps < rows.Count, $"the wrong branch at row {start + 1} never ends");
                Assert.True(rows[i].Event is not (Question or Riddle) && rows[i].Status is not ("clear" or "exit"),
                    $"the wrong branch at row {start + 1} reaches row {i + 1} before its end");
                // A jump with JunpTalkId 9 goes on at position 8; other rows simply lead to the
                // next. Stepping past the list is ruled out because a "clear" or "exit" row, which
                // every stage must have last, already fails the check above.
                i = rows[i].Status == "jump" ? rows[i].LineChoice![0].JunpTalkId - 1 : i + 1;
            }
            Assert.True(i < rows.Count - 1, "a wrong branch ends at the stage's last row");
        }
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void Questions_and_riddles_can_be_answered_and_rewound(int s)
    {
        var rows = Data.Data![s].Section!;

        foreach (var (row, i) in rows.Select((r, i) => (r, i)).Where(p => p.r.Event == Question))
        {
            // The position i counts from 0, so this asks for the third row or later, while the
            // message counts from 1.
            Assert.True(i >= 2, $"question at row {i + 1}: a replay needs a rewind position above row 1");
            Assert.False(string.IsNullOrEmpty(row.CharaName) || string.IsNullOrEmpty(row.Talk), $"question at row {i + 1} has no message");
            Assert.True(row.LineChoice is { Count: >= 3 }, $"question at row {i + 1} has fewer than three choices");
            Assert.All(row.LineChoice, c => Assert.False(string.IsNullOrEmpty(c.Text)));
            // The parts are not trimmed, so "1, 2" fails on " 2". RightChoices relies on this form
            // when it parses the same text.
            Assert.All(row.Correct!.Split(','), part => Assert.Contains(part, new[] { "1", "2", "3" }));
        }
        foreach (var (row, i) in rows.Select((r, i) => (r, i)).Where(p => p.r.Event == Riddle))
        {
            Assert.True(i >= 1, "a riddle is never a stage's first row");
            Assert.True(row.LineChoice is { Count: >= 2 });
            Assert.False(string.IsNullOrEmpty(row.Question));
            var picture = documents.Picture("stage", row.Illust!)!;
            // AnswerX and AnswerY are the centre of the rectangle, so its edges lie half a size
            // away: X 300 with W 100 spans 250 to 350. Edges may touch the picture's border, as
            // InRange includes both ends.
            int hw = row.AnswerW / 2, hh = row.AnswerH / 2;
            Assert.True(row.AnswerW > 0 && row.AnswerH > 0, $"riddle at row {i + 1} has no rectangle");
            Assert.InRange(row.AnswerX - hw, 0, picture.Width);
            Assert.InRange(row.AnswerX + hw, 0, picture.Width);
            Assert.InRange(row.AnswerY - hh, 0, picture.Height);
            Assert.InRange(row.AnswerY + hh, 0, picture.Height);
        }
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void Every_character_has_an_icon_and_a_profile_and_every_movie_its_pictures(int s)
    {
        foreach (var row in Data.Data![s].Section!)
        {
            if (SampleDocuments.IsCharacter(row.CharaID))
            {
                Assert.NotNull(documents.Picture("icon", "icon_" + row.CharaID));
                Assert.NotNull(documents.Picture("profile", "prof_" + row.CharaID));
            }
            if (row.Event == Movie)
            {
                // The movie the row plays ("Movie/" + the picture's name), a picture sequence of a second or two.
                using var host = new Engine.Hosting.HeadlessHost();
                // "a.png" becomes "Movie/a" for the loader, while the still below is looked up
                // under the unchanged name.
                var name = "Movie/" + row.Illust!.Replace(".png", "", StringComparison.Ordinal);
                var clip = Engine.Media.Movies.MovieLoader.Load(host.Scene.Services.Resources, host.Scene.Log, name);
                // The pattern also fails on null, so the clip's length can be read on the next
                // line.
                Assert.True(clip is { FrameCount: > 1 }, name);
                Assert.InRange(clip.Length, 1, 2);
                Assert.NotNull(documents.Picture("stage", row.Illust)); // its still in the log
            }
        }
    }

    [Fact]
    public void The_campaign_row_is_one_that_hands_over_to_the_next_screen_and_the_status_records_are_complete()
    {
        var plain = Data.Status!;
        var main = Data.StatusAndroid!;

        // Stages without a matching row are dropped first. The two Single checks then demand one
        // stage with one such row, so the id may occur only once in the whole document.
        var campaign = Data.Data!
            .Select(s => (Stage: s, Rows: s.Section!.Select((r, i) => (r, i)).Where(p => p.r.CpeID == main.TenjinStageId).ToList()))
            .Where(p => p.Rows.Count > 0).ToList();
        var (stage, rows) = Assert.Single(campaign);
        var (row, index) = Assert.Single(rows);
        Assert.True(main.TenjinStageId > 0);
        Assert.Contains(index, HandOverRows(stage.Section!));
        Assert.Equal(1, stage.StageId - 1); // the flow test plays into the second stage
        Assert.Equal(PageBreak, row.Event);

        foreach (var status in new[] { plain, main })
        {
            Assert.StartsWith("https://", status.ShareLink);
            Assert.Equal(0, status.IsReview);
            Assert.Equal(1, status.ReviewOn);
            Assert.True(status.ReviewCount > 0);
            Assert.Equal(1, status.HintReview);
        }
        Assert.True(main.HintCount > 0 && main.QuestionNum > 0);
        // The five shares must add up to exactly 100, so raising one means lowering another. The
        // Trap shares form a second, separate sum.
        Assert.Equal(100, main.AdmobRatio + main.AdgRatio + main.MaxRatio + main.PangleRatio + main.FIVERatio);
        Assert.Equal(100, main.TrapAdmobRatio + main.TrapAdgRatio + main.TrapMaxRatio + main.TrapPangleRatio + main.TrapFIVERatio);
    }

    // The rows played from the first when every question is answered with its first right choice and every riddle
    // right: their positions, up to a row that completes the stage.
    private static List<int> MainLine(IReadOnlyList<Section> rows)
    {
        var line = new List<int>();
        // A path without repeats has at most rows.Count positions. One position more proves a
        // circle, and the loop then falls through to the failure below.
        for (var i = 0; line.Count <= rows.Count;)
        {
            line.Add(i);
            var row = rows[i];
            if (row.Status is "clear" or "exit" or "end")
            {
                return line;
            }
            // The event is looked at before the "jump" status, so a question or riddle goes by its
            // choices. With Correct "2,3" the second choice is taken, and its JunpTalkId 8 leads
            // to position 7.
            i = row.Event switch
            {
                Question => row.LineChoice![RightChoices(row)[0] - 1].JunpTalkId - 1,
                Riddle => row.LineChoice![0].JunpTalkId - 1,
                _ => row.Status == "jump" ? row.LineChoice![0].JunpTalkId - 1 : i + 1,
            };
        }
        Assert.Fail("the main line goes round in a circle");
        return line;
    }

    /// <summary>
    /// Gives choice numbers counted from 1, in the order written, so callers subtract 1 to index
    /// LineChoice. Correct must be set and hold whole numbers only, or this throws.
    /// </summary>
    private static List<int> RightChoices(Section question) => question.Correct!.Split(',').Select(int.Parse).ToList();

    // Where the play screen hands over to the next screen: a page break, the completing row, and the row before the
    // target of a right answer (the clear screen's road leads on from there).
    private static IEnumerable<int> HandOverRows(IReadOnlyList<Section> rows)
    {
        foreach (var (row, i) in rows.Select((r, i) => (r, i)))
        {
            if (row.Event == PageBreak || row.Status is "clear" or "exit")
            {
                yield return i;
            }
            if (row.Event == Question)
            {
                foreach (var right in RightChoices(row))
                {
                    // One is taken off to count from 0 and one more to get the row before the
                    // target: JunpTalkId 10 is position 9, so 8 is returned. A position may come
                    // out more than once, which does no harm to a Contains check.
                    yield return row.LineChoice![right - 1].JunpTalkId - 2;
                }
            }
            if (row.Event == Riddle)
            {
                yield return row.LineChoice![0].JunpTalkId - 2;
            }
        }
    }
}
