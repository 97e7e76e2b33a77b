namespace Game.Tests.Content;

/// <summary>Content documents shared by the reader, selector and fuzz tests.</summary>
internal static class ContentSamples
{
    /// <summary>A document that touches every record kind, with values of every number kind.</summary>
    public const string Representative = """
        {
          "Data": [
            {
              "StageId": 1, "StageName": "CASE 1 消えた鍵", "Illust": "stage_01.png", "Group": 2,
              "Section": [
                {
                  "AnalyticsID": 11, "CpeID": 7, "SectionID": 1, "Illust": "s01_01.png",
                  "Question": "鍵はどこ？", "Hint": "hint_01.png", "Hint1": "棚を見て", "Hint2": "右上",
                  "Answer": "時計の裏", "AnswerImage": "a01_01.jpg",
                  "AnswerX": 320, "AnswerY": 480, "AnswerW": 5, "AnswerH": 40,
                  "Correct": "とけい", "W1": "と", "W2": "け", "W3": "い", "W14": "ん",
                  "LineChoice": [ { "Text": "はい", "JunpTalkId": 4 }, { "Text": "いいえ", "JunpTalkId": -1 } ],
                  "QuizChoice": [ { "ChoiceID": 1, "ChoiceName": "A", "ChoiceAnswer": "x" } ],
                  "ShindanAnswer": [ { "AnswerID": 1, "Answer": "a", "Result": "r", "AnswerIllust": "i" } ],
                  "ShindanChoiceAnswer": [ { "AnswerID": 2, "Answer": "とても", "Score": 3 } ],
                  "item_text1": "ナイフ", "item_text4": "ロープ", "Section5_data": 9,
                  "AnswerPoint9": 99, "Answer_1": 1, "Answer_9": 9, "Panel_1": 10, "Panel_10": 100,
                  "Panel_String_1": "あいう", "Panel_String_2": "",
                  "Status": "wait", "CharaID": "2", "IllustCharaID": 1, "EventID": 3, "Trigger": 1, "CorrectId": 2
                },
                { "SectionID": 2, "Illust": "s01_02.png", "AnswerX": 10, "AnswerY": 20, "AnswerW": 30, "AnswerH": 40 }
              ]
            },
            {
              "StageId": 2, "StageName": "CASE 2",
              "ShindanId": 1, "ShindanName": "性格診断", "Result1Score": 10, "Result2Score": 5, "Result3Text": "r3",
              "ShindanSection": [ { "Question": "朝型？" } ],
              "CharacterId": 3, "Name": "ユウ", "Age": 24, "Gender": 1, "Job": "探偵",
              "Type": [ { "AnalyticsID": 5, "TypeId": 1,
                "Section": [ { "SectionID": 1, "Question": "好きな色は？", "Answer1st": "赤", "Score1st": 3, "Score4th": -2 } ] } ]
            }
          ],
          "Data_Review": [ { "StageId": 1, "StageName": "review" } ],
          "Data_2nd": [ { "StageId": 1, "StageName": "second" } ],
          "Data_Exam": [ { "StageId": 1, "StageName": "exam" } ],
          "Prologue": [
            { "Id": 1, "BackImage": "bg.png", "Character": "", "Speaker": "", "Text": "はじまり", "Type": "", "Status": "",
              "JumpId": 0, "Choice1": "A", "Choice2": "B", "Choice3": "C", "Choice1Id": 2, "Choice2Id": 3, "Choice3Id": 4 }
          ],
          "GachaData": [ { "Index": 1, "Illust": "g1.png", "Title": "金の鍵", "Rarity": 5, "Info": "レア" } ],
          "id": [ { "Chara": [ { "CharaName": "", "CharaId": 0, "FontColor": "#000000" },
                               { "CharaName": "A", "CharaId": 1, "FontColor": "#ff0000" },
                               { "CharaName": "B", "CharaId": 2, "CharaAttribute": "x", "FontColor": "#00ff00" } ],
                    "Illust": [ { "IllustId": 1, "IllustName": "p.png" } ] } ],
          "dummy": [ { "stageId": 4, "Title": "物語", "Answer": 2, "Choice4": "d", "Comment": "解説",
                       "Chat": [ { "CharaId": 2, "CharaName": "B", "Talk": "やあ" } ],
                       "Section": [ { "Talk": "row" } ] } ],
          "Status": { "IsReview": 0, "ShareLink": "https://example.com/plain", "ReviewCount": 3, "HintReview": 1 },
          "StatusAndroid": {
            "IsReview": 1, "HintCount": 3, "TenjinStageId": 9007199254740993, "ATTTime": -5000000000,
            "TrapTime": 1.5, "ChatViewTime": 0.25, "HapticTime": 1e-3, "ReviewOn": 0, "IPadBannerOn": 7,
            "FIVERatio": 40, "TrapPangleRatio": 60, "PanelTime": 2, "NetworkOffText": "",
            "ShareLink": "https://example.com/android"
          },
          "Status_2nd": { "IsReview": 1 },
          "StatusAndroid_2nd": { "IsReview": 0, "HintCount": 9 },
          "Trap": [ { "Avarage": 0.5, "Appear": 2 } ],
          "TrapAndroid": [ { "Avarage": 1.25, "Appear": 0.125 } ],
          "QuizResult": [ { "ID": 1, "Text": "名探偵", "Threshold": 80 } ]
        }
        """;
}
