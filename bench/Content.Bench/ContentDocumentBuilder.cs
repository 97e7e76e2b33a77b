/*
 * Writes made-up JSON through one Utf8JsonWriter into a memory stream and returns the UTF-8 bytes.
 * Build writes the root object with three WriteStatus records and a small table, then calls
 * WriteStage until the stream is long enough, and WriteStage calls WriteSection ten times. One
 * Random passes through these calls, so adding, dropping or moving a draw changes the random
 * values after it.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Content.Bench;

/// <summary>
/// Builds a content document of about a given size in memory: many stages of many sections with the fields the
/// picture-riddle, letter-input, chat and quiz modes fill, plus the status records and small tables.
/// </summary>
public static class ContentDocumentBuilder
{
    /// <summary>
    /// The target is a lower bound: the size is checked only between stages, so the result
    /// overshoots by part of a stage and the closing brackets. A target already met by the status
    /// records and table gives an empty Data array.
    /// </summary>
    public static byte[] Build(int targetBytes, int seed = 7)
    {
        var random = new Random(seed);
        using var buffer = new MemoryStream(targetBytes + 64 * 1024);
        // The relaxed encoder keeps Japanese characters as three UTF-8 bytes instead of
        // six-character escapes. Leaving this block disposes the writer, which flushes the closing
        // brackets before ToArray copies the stream.
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            WriteStatus(w, "Status", random);
            WriteStatus(w, "StatusAndroid", random);
            WriteStatus(w, "StatusAndroid_2nd", random);
            w.WriteStartArray("QuizResult");
            for (var i = 0; i < 5; i++)
            {
                w.WriteStartObject();
                w.WriteNumber("ID", i + 1);
                w.WriteString("Text", $"ランク{i + 1}：見習い探偵から名探偵へ");
                w.WriteNumber("Threshold", i * 20);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartArray("Data");
            for (var stage = 1; ; stage++)
            {
                // The writer holds its output until flushed; without this, Length would stay 0 and
                // the loop would not end.
                w.Flush();
                if (buffer.Length >= targetBytes)
                {
                    break;
                }
                WriteStage(w, stage, random);
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static void WriteStage(Utf8JsonWriter w, int stageId, Random random)
    {
        w.WriteStartObject();
        w.WriteNumber("StageId", stageId);
        w.WriteString("StageName", $"CASE {stageId} 消えた鍵の行方");
        w.WriteNumber("Group", stageId / 10);
        w.WriteStartArray("Section");
        for (var s = 1; s <= 10; s++)
        {
            WriteSection(w, stageId, s, random);
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static void WriteSection(Utf8JsonWriter w, int stageId, int sectionId, Random random)
    {
        w.WriteStartObject();
        // Stage 12, section 3 gives 1203; ids stay distinct because section numbers stay below
        // 100.
        w.WriteNumber("AnalyticsID", stageId * 100 + sectionId);
        w.WriteNumber("CpeID", random.Next(1000));
        w.WriteNumber("SectionID", sectionId);
        w.WriteString("Illust", $"stage_{stageId:D3}_{sectionId:D2}.png");
        w.WriteString("Question", "部屋のどこかに鍵が隠されている。いったいどこにあるだろう？");
        w.WriteString("QuestionImage", $"q_{stageId:D3}_{sectionId:D2}.png");
        w.WriteString("Hint", "時計をよく見てみよう");
        w.WriteString("Hint1", "針が指している場所は？");
        w.WriteString("Hint2", "右上の棚");
        w.WriteString("Answer", "時計の裏に鍵が貼り付けられていた。針が示す方向がヒントだった。");
        w.WriteString("AnswerImage", $"a_{stageId:D3}_{sectionId:D2}.jpg");
        w.WriteString("ResultText", "お見事！");
        w.WriteNumber("AnswerX", random.Next(750));
        w.WriteNumber("AnswerY", random.Next(1334));
        w.WriteNumber("AnswerW", 40 + random.Next(100));
        w.WriteNumber("AnswerH", 40 + random.Next(100));
        w.WriteString("Correct", "とけい");
        // The first three letters spell the Correct text above; the loop names them W1 to W10.
        string[] letters = ["と", "け", "い", "か", "ぎ", "た", "な", "ま", "ど", "は"];
        for (var i = 0; i < letters.Length; i++)
        {
            w.WriteString($"W{i + 1}", letters[i]);
        }
        w.WriteString("Talk", "ねえ、この部屋なにか変じゃない？");
        // The same value goes out as a string here and as a number below: section 4 gives "1" and
        // 1.
        w.WriteString("CharaID", (sectionId % 3).ToString(System.Globalization.CultureInfo.InvariantCulture));
        w.WriteNumber("IllustCharaID", sectionId % 3);
        w.WriteStartArray("LineChoice");
        for (var i = 0; i < 2; i++)
        {
            w.WriteStartObject();
            w.WriteString("Text", i == 0 ? "調べる" : "無視する");
            w.WriteNumber("JunpTalkId", sectionId + i + 1);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        // Next(4) yields 0 to 3, so this is 1 to 4 and matches one of the ChoiceID values written
        // below.
        w.WriteNumber("CorrectId", 1 + random.Next(4));
        w.WriteStartArray("QuizChoice");
        for (var i = 1; i <= 4; i++)
        {
            w.WriteStartObject();
            w.WriteNumber("ChoiceID", i);
            w.WriteString("ChoiceName", $"選択肢{i}");
            w.WriteEndObject();
        }
        w.WriteEndArray();
        for (var i = 1; i <= 5; i++)
        {
            w.WriteNumber($"Panel_{i}", random.Next(10));
        }
        w.WriteEndObject();
    }

    private static void WriteStatus(Utf8JsonWriter w, string name, Random random)
    {
        w.WriteStartObject(name);
        w.WriteNumber("IsReview", 0);
        w.WriteString("ShareLink", "https://example.com/store");
        w.WriteNumber("HintCount", 3);
        w.WriteNumber("TrapCount", 5);
        w.WriteNumber("TrapTime", 1.5);
        w.WriteNumber("InterstitialCount", 4);
        w.WriteNumber("ReviewCount", 10);
        // Draws below 2^40, so the value can exceed 32 bits and needs a long to read.
        w.WriteNumber("TenjinStageId", random.NextInt64(1L << 40));
        w.WriteNumber("ChatViewTime", 0.8);
        w.WriteNumber("AdmobRatio", 50);
        w.WriteNumber("MaxRatio", 50);
        w.WriteEndObject();
    }
}
