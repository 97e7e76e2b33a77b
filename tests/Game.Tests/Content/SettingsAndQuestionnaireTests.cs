/*
 * Checks how ContentReader reads two small JSON documents, the editor settings and the
 * questionnaire. Tests that read the files under the assets directory fail when a shipped file
 * loses a key or stops parsing, while tests with inline JSON pin the matching rules. Those rules
 * differ: settings keys match ignoring case, questionnaire keys only in exact lower case. The
 * tests share only the path of the settings file and can run in any order.
 */
using System.Globalization;
using System.Text.Json;
using Engine.Resources;
using Game.Content;

namespace Game.Tests.Content;

public class SettingsAndQuestionnaireTests
{
    private static string SettingsFile =>
        Path.Combine(ResourceStore.FindAssetsDirectory(), "settings", EditorSettingData.ResourceName + ".json");

    [Fact]
    public void ShippedSettingsCarryEveryKeyAndPointAtTheBuiltInDocument()
    {
        Assert.True(ContentReader.TryParseSettings(File.ReadAllText(SettingsFile), out var settings, out var error), error);

        Assert.Equal("content/hub.json", settings.REMOTE_URL);
        Assert.StartsWith("https://", settings.PRIVACY_POLICY);
        Assert.StartsWith("https://", settings.RECRUIT_URL);
        // Formatting proves the placeholders usable: string.Format throws on an index above 1, and
        // a text without {0} would lack "CASE 3".
        var share = string.Format(CultureInfo.InvariantCulture, settings.SHARE_TEXT!, "CASE 3", 2);
        Assert.Contains("CASE 3", share);
        Assert.Contains("2", share);
        // Reflection makes a string property added later part of this check without an edit here.
        // A key absent from the file leaves its property null, which is what fails.
        foreach (var property in typeof(EditorSettingData).GetProperties().Where(p => p.PropertyType == typeof(string)))
        {
            Assert.True(property.GetValue(settings) is not null, $"{property.Name} is missing from the settings file");
        }
        // A number cannot be null, and an absent one reads as 0, so 0 counts as missing here.
        Assert.NotEqual(0, settings.TARGET_DIRECTORY_NUMBER);
    }

    [Fact]
    public void EveryBuiltInContentDocumentReadsAndIsAcceptable()
    {
        var folder = Path.Combine(ResourceStore.FindAssetsDirectory(), "content");
        // Without a content folder the list is empty and the loop has nothing to check.
        var documents = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories) : [];

        foreach (var file in documents)
        {
            Assert.True(ContentReader.TryParse(File.ReadAllBytes(file), out var data, out var error), $"{file}: {error}");
            Assert.True(ContentSelectors.IsAcceptable(data), $"{file} has no plain Status record");
            Assert.NotNull(ContentSelectors.GetData(data));
        }
    }

    [Fact]
    public void TheEngineGenericSettingsLoaderCanFillTheRecord()
    {
        // The resource store reads settings with the reflection serializer, case-insensitive; the record's
        // non-public setters must still be filled there.
        var options = new JsonSerializerOptions { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip, IncludeFields = true };

        var settings = JsonSerializer.Deserialize<EditorSettingData>(File.ReadAllText(SettingsFile), options)!;

        Assert.Equal("content/hub.json", settings.REMOTE_URL);
        Assert.Equal(1, settings.TARGET_DIRECTORY_NUMBER);
    }

    [Fact]
    public void SettingsFollowTheDocumentRules()
    {
        var settings = ContentReader.ParseSettings("""{ "remote_url": "https://example.com/c.json", "Other": 1 }""");

        Assert.Equal("https://example.com/c.json", settings.REMOTE_URL);
        Assert.Null(settings.SHARE_TEXT);
        Assert.Equal(0, settings.TARGET_DIRECTORY_NUMBER);
        // A number written in quotes is rejected, not converted, and null text gives false instead
        // of an exception.
        Assert.False(ContentReader.TryParseSettings("""{ "TARGET_DIRECTORY_NUMBER": "1" }""", out _, out _));
        Assert.False(ContentReader.TryParseSettings(null, out _, out _));
    }

    [Fact]
    public void QuestionnaireReadsItsLowerCaseKeys()
    {
        var questionnaire = ContentReader.ParseQuestionnaire("""
            { "data": [ { "mes": "謎解きは好き？", "yes": "はい", "no": "いいえ" }, { "mes": "Q2" } ] }
            """);

        var first = questionnaire.data![0];
        Assert.Equal(("謎解きは好き？", "はい", "いいえ"), (first.mes, first.yes, first.no));
        Assert.Equal(("Q2", (string?)null), (questionnaire.data[1].mes, questionnaire.data[1].yes));
    }

    [Theory]
    [InlineData("""{ "DATA": [ { "mes": "x" } ] }""", -1, null)]
    [InlineData("""{ "Data": [ { "mes": "x" } ] }""", -1, null)]
    [InlineData("""{ "data": [ { "Mes": "x", "YES": "y" } ] }""", 1, null)]
    [InlineData("""{ "data": [] }""", 0, null)]
    public void QuestionnaireKeysMatchExactlyOnly(string json, int count, string? firstMes)
    {
        var questionnaire = ContentReader.ParseQuestionnaire(json);

        // Maps a null list to -1 to tell an unmatched key from an empty list: "DATA" leaves the
        // list null and gives -1, while "data": [] gives 0.
        Assert.Equal(count, questionnaire.data?.Count ?? -1);
        if (count > 0)
        {
            Assert.Equal(firstMes, questionnaire.data![0].mes);
            // In the row with "Mes" and "YES" the record itself is read, so the count is 1, but
            // neither key matches and both members stay null.
            Assert.Null(questionnaire.data[0].yes);
        }
    }

    [Theory]
    [InlineData("""{ "data": [ null ] }""")]
    [InlineData("""{ "data": { "mes": "x" } }""")]
    [InlineData("""{ "data": [ { "mes": 1 } ] }""")]
    [InlineData("""[ { "mes": "x" } ]""")]
    [InlineData("""{ "data": [ """)]
    public void MalformedQuestionnaireFails(string json) =>
        Assert.False(ContentReader.TryParseQuestionnaire(json, out _, out _));
}
