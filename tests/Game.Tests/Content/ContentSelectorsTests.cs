/*
 * Pins how ContentSelectors picks the stage list and status record from a parsed RemoteData, by
 * review flag, by which lists are present and by language. Document builds small JSON texts in
 * which a present list holds one stage named after its own key, and Name reads that back, so a
 * test can tell which list was chosen. Tests on the full sample compare by reference instead,
 * which shows that the selectors hand out the document's own objects. A null list means "try the
 * next one", while an empty list is a valid choice and ends the search.
 */
using Game.Content;

namespace Game.Tests.Content;

public class ContentSelectorsTests
{
    /// <summary>
    /// A document whose lists are named by their key: "present" holds one stage whose name is the key, "empty" is [],
    /// "null" is JSON null and "absent" leaves the key out. <paramref name="review"/> null leaves StatusAndroid out.
    /// </summary>
    private static RemoteData Document(int? review, int? review2nd, params (string Key, string State)[] lists)
    {
        // The plain Status is in each built document, while the Android records appear only when a
        // flag is given. Doubled braces below are literal braces in interpolated strings.
        var members = new List<string> { "\"Status\": {}" };
        if (review is not null)
        {
            members.Add($"\"StatusAndroid\": {{ \"IsReview\": {review} }}");
        }
        if (review2nd is not null)
        {
            members.Add($"\"StatusAndroid_2nd\": {{ \"IsReview\": {review2nd} }}");
        }
        foreach (var (key, state) in lists)
        {
            switch (state)
            {
                // The key doubles as the stage name, which is what Name returns later. For
                // example, ("Data_a", "present") yields a list that Name reports as Data_a.
                case "present": members.Add($"\"{key}\": [ {{ \"StageName\": \"{key}\" }} ]"); break;
                case "empty": members.Add($"\"{key}\": []"); break;
                case "null": members.Add($"\"{key}\": null"); break;
                case "absent": break;
                // A misspelt state in the test data throws here; otherwise it would pass as an
                // absent list.
                default: throw new ArgumentException(state);
            }
        }
        // Going through the real reader keeps the difference between null, empty and absent as
        // production code sees it.
        return ContentReader.Parse("{" + string.Join(",", members) + "}");
    }

    /// <summary>The chosen list by its content: the key it came from, "empty", or "none" for null.</summary>
    private static string Name(IReadOnlyList<StageData>? list) =>
        list is null ? "none" : list.Count == 0 ? "empty" : list[0].StageName!;

    [Theory]
    // Review flag off (0, another value, or no StatusAndroid): Data_a when present, else Data; never Data_Review.
    [InlineData(0, "present", "present", "present", "Data_a")]
    [InlineData(0, "empty", "present", "present", "empty")]
    [InlineData(0, "absent", "present", "present", "Data")]
    [InlineData(0, "null", "present", "present", "Data")]
    [InlineData(0, "absent", "present", "absent", "none")]
    [InlineData(2, "absent", "present", "present", "Data")]
    [InlineData(null, "absent", "present", "present", "Data")]
    // Review flag 1: Data_a, else Data_Review, else Data.
    [InlineData(1, "present", "present", "present", "Data_a")]
    [InlineData(1, "empty", "present", "present", "empty")]
    [InlineData(1, "absent", "present", "present", "Data_Review")]
    [InlineData(1, "absent", "empty", "present", "empty")]
    [InlineData(1, "null", "null", "present", "Data")]
    [InlineData(1, "absent", "absent", "present", "Data")]
    [InlineData(1, "absent", "absent", "absent", "none")]
    public void MainListChoice(int? review, string dataA, string dataReview, string data, string expected)
    {
        // The same states are applied to the main and the _2nd lists in separate documents, so
        // both roads must follow one order of choice.
        var primary = Document(review, null, ("Data_a", dataA), ("Data_Review", dataReview), ("Data", data));
        var secondary = Document(review, null, ("Data_a_2nd", dataA), ("Data_Review_2nd", dataReview), ("Data_2nd", data));

        Assert.Equal(expected, Name(ContentSelectors.GetData(primary)));
        // Stage names carry their key, so the expected name gains the suffix, as in Data_Review to
        // Data_Review_2nd. The words empty and none describe a result, not a key, and stay as they
        // are.
        var expected2nd = expected is "empty" or "none" ? expected : expected + "_2nd";
        Assert.Equal(expected2nd, Name(ContentSelectors.GetData2nd(secondary)));
    }

    /// <summary>
    /// The two flags always disagree here, so the result shows which one was read: with 0 in
    /// StatusAndroid and 1 in StatusAndroid_2nd, the choice is Data_2nd.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "Data_2nd")]
    [InlineData(1, 0, "Data_Review_2nd")]
    public void SecondaryListsFollowTheMainRecordsFlagNotTheirOwn(int review, int review2nd, string expected)
    {
        // The main lists are present as well, so a wrong fall back to them would show up as a name
        // without the suffix.
        var data = Document(review, review2nd, ("Data_Review_2nd", "present"), ("Data_2nd", "present"), ("Data_Review", "present"), ("Data", "present"));

        Assert.Equal(expected, Name(ContentSelectors.GetData2nd(data)));
    }

    [Fact]
    public void A_document_without_second_language_records_gives_the_main_ones_to_other_languages()
    {
        // The review flag is 1, so the main road gives Data_Review, and the secondary road has to
        // arrive at that very list.
        var data = Document(1, null, ("Data_Review", "present"), ("Data", "present"));

        Assert.False(ContentSelectors.HasSecondLists(data));
        Assert.Same(ContentSelectors.GetData(data), ContentSelectors.GetData2nd(data));
        Assert.Equal("Data_Review", Name(ContentSelectors.GetStageDatas(data, false)));
        // The status falls back along with the list, so stages and settings come from the same
        // half of the document.
        Assert.Same(data.StatusAndroid, ContentSelectors.GetStatus2nd(data));
        // One second-language list of its own, even an empty one, is used as it is.
        var empty = Document(0, 0, ("Data_2nd", "empty"), ("Data", "present"));
        // Data_2nd is empty but not null, so it wins over the filled Data list.
        Assert.Equal("empty", Name(ContentSelectors.GetData2nd(empty)));
        Assert.Same(empty.StatusAndroid_2nd, ContentSelectors.GetStatus2nd(empty));
    }

    /// <summary>
    /// Case is ignored, and a region after a hyphen or underscore does not matter. A null or empty
    /// code counts as primary. "jav" and "e" show that the whole language part must match, not just
    /// its beginning.
    /// </summary>
    [Theory]
    [InlineData("ja", true)]
    [InlineData("en", true)]
    [InlineData("ko", true)]
    [InlineData("EN-us", true)]
    [InlineData("ko_KR", true)]
    [InlineData("ja-JP", true)]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData("fr", false)]
    [InlineData("zh-Hans", false)]
    [InlineData("jav", false)]
    [InlineData("e", false)]
    public void PrimaryLanguages(string? code, bool expected) =>
        Assert.Equal(expected, ContentSelectors.IsPrimaryLanguage(code));

    [Fact]
    public void LanguageSelectionPicksListAndStatusTogether()
    {
        var data = ContentReader.Parse(ContentSamples.Representative);

        // The flag from IsPrimaryLanguage drives ForLanguage, which returns the list and status as
        // a pair, so a caller cannot mix one road's stages with the other's settings.
        var japanese = ContentSelectors.ForLanguage(data, ContentSelectors.IsPrimaryLanguage("ja"));
        var french = ContentSelectors.ForLanguage(data, ContentSelectors.IsPrimaryLanguage("fr"));

        // StatusAndroid has the review flag on and there is no Data_a, so the primary road reads Data_Review.
        Assert.Same(data.Data_Review, japanese.Stages);
        Assert.Same(data.StatusAndroid, japanese.Status);
        // No Data_Review_2nd: the secondary road falls back to Data_2nd, and reads the secondary status record.
        Assert.Same(data.Data_2nd, french.Stages);
        Assert.Same(data.StatusAndroid_2nd, french.Status);
        // The second argument of GetStageDatas and GetStatusData selects the road: false gives the
        // same object as GetData2nd, true the same as GetStatus.
        Assert.Same(ContentSelectors.GetStageDatas(data, false), ContentSelectors.GetData2nd(data));
        Assert.Same(ContentSelectors.GetStatusData(data, true), ContentSelectors.GetStatus(data));
    }

    [Fact]
    public void DirectSelectorsReturnTheirRecords()
    {
        var data = ContentReader.Parse(ContentSamples.Representative);

        Assert.Same(data.Data_Exam, ContentSelectors.GetExamData(data));
        Assert.Same(data.StatusAndroid, ContentSelectors.GetStatus(data));
        Assert.Same(data.StatusAndroid_2nd, ContentSelectors.GetStatus2nd(data));
        Assert.Same(data.TrapAndroid, ContentSelectors.GetTrap(data));
        // A document without Data_Exam gives null; there is no fall back to another list.
        Assert.Null(ContentSelectors.GetExamData(ContentReader.Parse("""{ "Status": {} }""")));
    }

    /// <summary>
    /// Only a non-null plain Status counts. An empty one is enough and its key may differ in case,
    /// but StatusAndroid or a Data list cannot stand in for it.
    /// </summary>
    [Theory]
    [InlineData("""{ "Status": {}, "StatusAndroid": {} }""", true)]
    [InlineData("""{ "Status": {} }""", true)]
    [InlineData("""{ "StatusAndroid": { "IsReview": 1 }, "Data": [] }""", false)]
    [InlineData("""{ "Status": null, "StatusAndroid": {} }""", false)]
    [InlineData("""{ "status": {} }""", true)]
    public void OnlyADocumentWithThePlainStatusIsAcceptable(string json, bool expected) =>
        Assert.Equal(expected, ContentSelectors.IsAcceptable(ContentReader.Parse(json)));
}
