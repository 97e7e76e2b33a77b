using System.Text.Json.Nodes;
using Game.Tests.Support;

namespace Game.Tests.Question;

/// <summary>One section of a test stage: its question, question picture, chat line and speaker.</summary>
public sealed record Line(string Question, string? Picture = null, string? Talk = null, int Chara = 0);

/// <summary>Small content documents for the question dialogs, built on the sample document's status records.</summary>
public static class QuestionContent
{
    public static JsonObject Stage(int id, string name, params Line[] lines)
    {
        var sections = new JsonArray();
        for (var i = 0; i < lines.Length; i++)
        {
            var l = lines[i];
            var s = new JsonObject
            {
                ["SectionID"] = i + 1, ["Illust"] = "s1_1.png", ["Question"] = l.Question, ["IllustCharaID"] = l.Chara,
                ["AnswerX"] = 100, ["AnswerY"] = 100, ["AnswerW"] = 50, ["AnswerH"] = 50,
            };
            if (l.Picture is not null)
            {
                s["QuestionImage"] = l.Picture;
            }
            if (l.Talk is not null)
            {
                s["Talk"] = l.Talk;
            }
            sections.Add(s);
        }
        return new JsonObject { ["StageId"] = id, ["StageName"] = name, ["Section"] = sections };
    }

    /// <summary>A stage of <paramref name="count"/> chat sections whose lines read prefix + index.</summary>
    public static JsonObject ChatStage(int id, string name, int count, string prefix = "line ")
    {
        var lines = Enumerable.Range(0, count).Select(i => new Line("Q" + i, Talk: prefix + i, Chara: i % 3 + 1)).ToArray();
        return Stage(id, name, lines);
    }

    /// <summary>
    /// The sample document with these stage lists; both main status records get the review flag and the chat
    /// times (the secondary-language record its own chat time, so a test can tell which record was read).
    /// </summary>
    public static string Document(JsonObject[] data, JsonObject[]? data2nd = null, JsonObject[]? exam = null, int isReview = 0,
        double chatViewTime = 1.5, double chatViewTime2nd = 0.5, double hapticTime = 0.2)
    {
        var doc = JsonNode.Parse(ContentFixtures.Sample())!.AsObject();
        doc["Data"] = ToArray(data);
        doc["Data_2nd"] = ToArray(data2nd ?? data);
        if (exam is not null)
        {
            doc["Data_Exam"] = ToArray(exam);
        }
        foreach (var (key, time) in new[] { ("StatusAndroid", chatViewTime), ("StatusAndroid_2nd", chatViewTime2nd) })
        {
            var status = doc[key]!.AsObject();
            status["IsReview"] = isReview;
            status["ChatViewTime"] = time;
            status["HapticTime"] = hapticTime;
        }
        return doc.ToJsonString();
    }

    public static string Url(JsonObject[] data, JsonObject[]? data2nd = null, JsonObject[]? exam = null, int isReview = 0,
        double chatViewTime = 1.5, double chatViewTime2nd = 0.5) =>
        ContentFixtures.ToFileUrl(Document(data, data2nd, exam, isReview, chatViewTime, chatViewTime2nd));

    private static JsonArray ToArray(JsonObject[] stages)
    {
        var a = new JsonArray();
        foreach (var s in stages)
        {
            a.Add(s.DeepClone());
        }
        return a;
    }
}
