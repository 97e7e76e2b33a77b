/*
 * Pins down, scene by scene, the content that individual sample documents must hold, where
 * SampleContentTests states rules common to all of them. A test reads its document by name and
 * asserts on counts, texts and switches; editing that document may therefore mean editing the
 * test. The comparison test also looks at pixels: it takes both pictures from the shared fixture
 * and uses Differs and ChangesOutside to show that the changes and the answer rectangles match.
 * The questionnaire is read from assets/text/ rather than through SampleDocuments.Read.
 */
namespace Game.Tests.Content;

/// <summary>
/// What each scene's sample document holds for the mode that plays it: the kinds of stage, the records and the
/// switches its screens read, so a change to a document cannot quietly take away what a scene is there to show.
/// </summary>
public class SampleSceneContentTests(SampleDocuments documents) : IClassFixture<SampleDocuments>
{
    [Fact]
    public void CaseHasALetterStageAChangingStageAndPictureHintsAndResults()
    {
        var data = SampleDocuments.Read("case");
        var stages = data.Data!;
        var sections = stages.SelectMany(s => s.Section!).ToList();

        Assert.InRange(stages.Count, 3, 4);
        Assert.All(stages, s => Assert.InRange(s.Section!.Count, 3, 5));
        // letter tiles: the stage picture is the panel's summary; every section carries Correct, empty for a tap
        var letters = Assert.Single(stages, s => s.Section!.Any(c => c.Correct is { Length: > 0 }));
        // Assert.Single has returned the one stage with a non-empty Correct; a second such stage
        // would already have failed the test.
        Assert.False(string.IsNullOrEmpty(letters.Illust));
        // The letter stage must mix both kinds of section: at least one word, and at least one
        // with an empty Correct.
        Assert.Contains(letters.Section!, c => c.Correct == "");
        // Empty passes and null does not, so leaving the field out of a section breaks this.
        Assert.All(sections, c => Assert.NotNull(c.Correct));
        // the fading change: no stage picture, and a picture of its own for every section
        Assert.Contains(stages, s => s.Illust is null && s.Section!.Select(c => c.Illust).Distinct().Count() == s.Section!.Count);
        Assert.All(sections, c =>
        {
            Assert.EndsWith(".png", c.Hint);
            Assert.EndsWith(".png", c.Hint2);
            // Two hints naming the same picture would pass the checks above, hence the comparison.
            Assert.NotEqual(c.Hint, c.Hint2);
            Assert.False(string.IsNullOrEmpty(c.ResultText));
            Assert.False(string.IsNullOrEmpty(c.ResultImage));
            Assert.False(string.IsNullOrEmpty(c.AnswerImage));
        });
        // Ties two places in the document together: changing the id in the status block or in the
        // sections alone can break the match.
        Assert.Contains(sections, c => c.CpeID == data.StatusAndroid!.TenjinStageId);
        Assert.NotNull(data.StatusAndroid_2nd);
    }

    [Fact]
    public void CasePagesFillsTwoPagesOfThirtyAndPartOfAThird()
    {
        var stages = SampleDocuments.Read("case-pages").Data!;

        // With thirty to a page, 61 stages are the fewest that fill two pages and start a third.
        Assert.True(stages.Count > 60, $"{stages.Count} stages");
        Assert.All(stages, s =>
        {
            var section = Assert.Single(s.Section!);
            Assert.Equal("", section.Correct);
            Assert.EndsWith(".png", section.Hint);
            Assert.False(string.IsNullOrEmpty(s.Illust));
        });
        // The pair must be unique, not its halves: two stages may share a picture if their
        // questions differ.
        Assert.Equal(stages.Count, stages.Select(s => (s.Illust, s.Section![0].Question)).Distinct().Count());
        Assert.Equal(stages.Count, stages.Select(s => s.StageName).Distinct().Count());
    }

    [Fact]
    public void GroupedHubHasGroupsFromZeroWithStagesInEach()
    {
        var data = SampleDocuments.Read("hub-groups");
        var groups = data.Data!.Select(s => s.Group).Distinct().Order().ToList();

        Assert.True(groups.Count > 1);
        // The sorted distinct numbers must run from 0 without a gap: 0, 1, 2 passes, while 0, 2
        // fails against the expected 0, 1.
        Assert.Equal(Enumerable.Range(0, groups.Count), groups);
        // Together with the next line this asks for both a group of a single stage and a group of
        // several.
        Assert.Contains(groups, g => data.Data!.Count(s => s.Group == g) == 1);
        Assert.Contains(groups, g => data.Data!.Count(s => s.Group == g) > 1);
        Assert.Equal(0, data.StatusAndroid!.IsReview);
    }

    [Fact]
    public void ReviewHubReadsItsStagesFromDataUnderTheReviewFlag()
    {
        var data = SampleDocuments.Read("hub-result");

        Assert.Equal(1, data.StatusAndroid!.IsReview);
        Assert.Equal(1, data.Status!.IsReview);
        Assert.Null(data.StatusAndroid_2nd);
        // Checks identity, not equal content: under the review flag both selectors must hand back
        // the very list held in Data, and a copy would fail.
        Assert.Same(data.Data, ContentSelectors.GetData(data));
        Assert.Same(data.Data, ContentSelectors.GetData2nd(data));
        Assert.Null(ContentSelectors.GetExamData(data));
    }

    /// <summary>
    /// Checks both directions: each answer rectangle holds at least one changed pixel, and no
    /// changed pixel lies outside the answers. A stray change would be a difference the player sees
    /// but cannot score.
    /// </summary>
    [Fact]
    public void ComparisonAnswersCoverAPlaceWhereTheAfterPictureDiffers()
    {
        foreach (var stage in SampleDocuments.Read("hub-compare").Data!)
        {
            var before = documents.Picture("stage", stage.Illust!)!;
            var after = documents.Picture("stage", stage.Illust2!)!;
            // Must hold before pixels are compared, because Pixel works out its offset from each
            // picture's own width and ChangesOutside walks both by the size of the first.
            Assert.Equal((before.Width, before.Height), (after.Width, after.Height));
            foreach (var s in stage.Section!)
            {
                Assert.True(Differs(before, after, s), $"stage {stage.StageId} section {s.SectionID}: nothing changed there");
            }
            Assert.Equal(0, ChangesOutside(before, after, stage.Section!));
        }
    }

    [Fact]
    public void LetterHubWordsHaveAQuestionPictureOnTheStageShelf()
    {
        var sections = SampleDocuments.Read("hub-letters").Data!.SelectMany(s => s.Section!).ToList();

        Assert.All(sections.Where(c => c.Correct is { Length: > 0 }), c =>
        {
            Assert.False(string.IsNullOrEmpty(c.QuestionImage));
            // Takes the name as written, extension included, and looks in illust/stage/ alone.
            // SampleDocuments.FileOf would also accept a file in illust/question/, so the general
            // picture test does not cover this.
            Assert.True(File.Exists(Path.Combine(SampleDocuments.Assets, "illust", "stage", c.QuestionImage)), c.QuestionImage);
            // Counts filled tiles; empty slots do not help to reach 14.
            Assert.Equal(14, c.Letters().Count(l => !string.IsNullOrEmpty(l)));
        });
        Assert.Contains(sections, c => c.Correct == "");
    }

    [Fact]
    public void LetterModeSpellsNamesOfThingsInTheSharedStagePicture()
    {
        var data = SampleDocuments.Read("letters");

        Assert.Equal(3, data.Data!.Count);
        Assert.All(data.Data, stage =>
        {
            Assert.InRange(stage.Section!.Count, 3, 4);
            Assert.False(string.IsNullOrEmpty(stage.Illust));
            Assert.All(stage.Section, c =>
            {
                Assert.False(string.IsNullOrEmpty(c.Correct));
                // With no picture of its own, a section is left with the one its stage names.
                Assert.Null(c.Illust);
                foreach (var text in new[] { c.Question, c.Answer, c.AnswerImage, c.Hint1, c.Hint2 })
                {
                    Assert.False(string.IsNullOrEmpty(text));
                }
            });
        });
        // At least one section must leave a tile slot as an empty text; a null slot does not
        // match.
        Assert.Contains(data.Data.SelectMany(s => s.Section!), c => c.Letters().Contains(""));
        Assert.StartsWith("https://", data.Status!.ShareLink);
        Assert.True(data.StatusAndroid!.HintCount > 0 && data.StatusAndroid.QuestionNum > 0);
        Assert.Null(data.Data_2nd);
    }

    [Fact]
    public void QuestionnaireAssetReadsAndHasAtLeastSixQuestions()
    {
        var text = File.ReadAllText(Path.Combine(SampleDocuments.Assets, "text", "questionnaire.json"));

        var questionnaire = ContentReader.ParseQuestionnaire(text);

        // The pattern fails on a null list as well as on one with fewer than six entries, so the
        // loop below has something to check.
        Assert.True(questionnaire.data is { Count: >= 6 });
        Assert.All(questionnaire.data, q =>
        {
            Assert.False(string.IsNullOrEmpty(q.mes));
            Assert.False(string.IsNullOrEmpty(q.yes));
            Assert.False(string.IsNullOrEmpty(q.no));
            Assert.NotEqual(q.yes, q.no);
        });
    }

    /// <summary>
    /// Looks for one differing pixel in the rectangle around the answer's centre and stops there. X
    /// 100 with W 41 covers 80 to 119, as the half is 20 and the end is exclusive. Coordinates are
    /// not clamped, so the rectangle has to lie inside both pictures.
    /// </summary>
    private static bool Differs(Engine.Capture.ImageData a, Engine.Capture.ImageData b, Section s)
    {
        for (var y = s.AnswerY - s.AnswerH / 2; y < s.AnswerY + s.AnswerH / 2; y++)
        {
            for (var x = s.AnswerX - s.AnswerW / 2; x < s.AnswerX + s.AnswerW / 2; x++)
            {
                if (SampleContentTests.Pixel(a, x, y) != SampleContentTests.Pixel(b, x, y))
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>
    /// Counts changed pixels that no answer accepts. HitsAnswer decides what is inside, so the
    /// borders follow the rule in Section and not the loop bounds in Differs.
    /// </summary>
    private static int ChangesOutside(Engine.Capture.ImageData a, Engine.Capture.ImageData b, IReadOnlyList<Section> answers)
    {
        var count = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                // The pixels are compared first, so the answers are searched just for the places
                // that changed.
                if (SampleContentTests.Pixel(a, x, y) != SampleContentTests.Pixel(b, x, y) && !answers.Any(s => s.HitsAnswer(x, y)))
                {
                    count++;
                }
            }
        }
        return count;
    }
}
