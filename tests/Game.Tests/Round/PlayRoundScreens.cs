using System.Text.Json.Nodes;
using Engine.UI;
using Game.Kits.Dialogs;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Modes.Aha;
using Game.Modes.Case;
using Game.Modes.Horror;
using Game.Modes.Letters;
using Game.Modes.Psych;
using Game.Modes.Quiz;
using Game.Modes.Riddle;
using Game.Modes.Story;
using Game.Modes.Tall;
using Game.Modes.Tool;
using Game.Modes.TwoChoice;
using Game.Harness;
using Game.Scenes;
using Game.Tests.Case;
using Game.Tests.Quiz;
using Game.Tests.Support;
using static Game.Harness.GamePaths;

namespace Game.Tests.Round;

/// <summary>
/// The play screens as the play round's table plays them: a game at the first section with play input open,
/// its right answer as a player gives it, the time-out its clock sends, and its screens' names.
/// </summary>
public sealed class PlayRoundScreen
{
    public required string Mode { get; init; }

    public required string Play { get; init; }

    public required string Clear { get; init; }

    public required string Miss { get; init; }

    public required string List { get; init; }

    /// <summary>A fresh game of the mode on its built-in content changed by the edit (null: as it is).</summary>
    public required Func<Action<JsonObject>?, GameHarness> Game { get; init; }

    /// <summary>From the start to the first question closed, with play input open.</summary>
    public required Action<GameHarness> ReachPlayInput { get; init; }

    /// <summary>The right answer of the section, as a player gives it; with <c>twice</c> given twice at once.</summary>
    public required Action<GameHarness, bool> Answer { get; init; }

    /// <summary>The time-out as the screen's clock sends it.</summary>
    public required Action<GameHarness> TimeOut { get; init; }

    /// <summary>A band button the screen shows, tapped where nothing may open (the hint's, unless the screen has none; null: back is its only one).</summary>
    public string? BandButton { get; init; } = PlayScreenNames.BtnHint;

    /// <summary>The title screen the game settles on.</summary>
    public required string Top { get; init; }

    public PlayRound Round(GameHarness g) => g.Obj(ScreenPath(Play)).GetComponent<PlayRound>()!;

    public string Child(string child) => ScreenPath(Play, child);

    public override string ToString() => Mode;

    public static readonly PlayRoundScreen Hub = new()
    {
        Mode = "hub",
        Play = nameof(VovezPlayLayer),
        Clear = nameof(VovezClearLayer),
        Miss = nameof(VovezMissLayer),
        List = nameof(VovezStageSelectLayer),
        Top = nameof(VovezTopLayer),
        Game = edit => GameHarness.Hub(Edited(ContentFixtures.Sample(), edit)),
        ReachPlayInput = g => g.Mode.StartPlay(0, 0),
        Answer = (g, twice) =>
        {
            g.Mode.TapAnswer();
            if (twice)
            {
                g.Mode.TapAnswer();
            }
        },
        TimeOut = g => g.Play().Round.TimeUpAfter(VovezPlayLayer.TimeUpDelay),
    };

    public static readonly PlayRoundScreen Case = new()
    {
        Mode = "case",
        Play = nameof(PlayLayer),
        Clear = nameof(ClearLayer),
        Miss = nameof(MissLayer),
        List = nameof(StageSelectLayer),
        Top = nameof(TopLayer),
        Game = edit => CaseFixture.Game(CaseFixture.Content(edit)),
        ReachPlayInput = g => g.Mode.StartPlayAt(0, 0),
        Answer = (g, twice) =>
        {
            g.Mode.TapAnswer();
            if (twice)
            {
                g.Mode.TapAnswer();
            }
        },
        // The play timer's time-up, as the timer sends it.
        TimeOut = g => g.CasePlayScreen().GameTimer!.TimeUpCallback!(),
    };

    public static readonly PlayRoundScreen Letters = new()
    {
        Mode = "letters",
        Play = nameof(MojiireLayer),
        Clear = nameof(MojiClearLayer),
        Miss = nameof(MojiMissLayer),
        List = nameof(MojiStageSelectLayer),
        Top = nameof(MojiTopLayer),
        Game = edit => ModeScreens.Letters(SampleContent.Of(LettersScene.Name, edit)),
        ReachPlayInput = g => g.Mode.StartPlayAt(0, 0),
        Answer = (g, twice) =>
        {
            g.Mode.Spell(g.LettersPlayScreen().CurrentSectionData!.Correct!);
            g.ReachDialog(MojiSelectionDialog.DialogName);
            var ok = g.Obj(DialogPath(MojiSelectionDialog.DialogName, MojiSelectionDialog.Names.BtnOk));
            var point = UiUtility.ScreenCenter(ok.Transform);
            g.Host.TapScreen(point);
            if (twice)
            {
                g.Host.TapScreen(point);
            }
        },
        // The screen has no clock of its own; a scene's timer would send this.
        TimeOut = g => g.LettersPlayScreen().Round.TimeUp(),
    };

    public static readonly PlayRoundScreen Quiz = new()
    {
        Mode = "quiz",
        Play = nameof(QuizPlayLayer),
        Clear = nameof(QuizClearLayer),
        Miss = nameof(QuizMissLayer),
        List = nameof(QuizStageSelectLayer),
        Top = nameof(QuizTopLayer),
        Game = edit => QuizPlay.Game(edit),
        ReachPlayInput = g => g.Mode.StartPlayAt(0, 0),
        Answer = (g, twice) =>
        {
            var right = g.RightChoice();
            g.TapChoice(right);
            if (twice)
            {
                g.TapChoice(right);
            }
        },
        // The screen has no clock of its own; a scene's timer would send this.
        TimeOut = g => g.QuizScreen().Round.TimeUp(),
    };

    /// <summary>The chat: its play reaches the first question (the row after the photo) and answers it with the right choice.</summary>
    public static readonly PlayRoundScreen Chat = ChatOn("chat", ChatRoad.Road, PlayScreenNames.BtnHint, edit => ModeScreens.Chat(SampleContent.Of(ChatScene.Name, edit)));

    /// <summary>
    /// The exam chat, as the chat on its own road: its exam list is the sample's main list, so an edit of the main
    /// list is made to the exam list as well.
    /// </summary>
    public static readonly PlayRoundScreen ExamChat = ChatOn("exam-chat", ExamChatRoad.Road, PlayScreenNames.BtnSetting, edit => ModeScreens.Scene(ExamChatScene.Name,
        SampleContent.Of(ExamChatScene.Name, doc =>
        {
            edit?.Invoke(doc);
            doc["Data_Exam"] = doc["Data"]!.DeepClone();
        })));

    private static PlayRoundScreen ChatOn(string mode, ModeRoad road, string bandButton, Func<Action<JsonObject>?, GameHarness> game) => new()
    {
        Mode = mode,
        BandButton = bandButton,
        Play = road.PlayScreen,
        Clear = road.Screens.Clear,
        Miss = road.Screens.Miss,
        List = road.StageListScreen,
        Top = road.Screens.Top,
        Game = game,
        ReachPlayInput = g =>
        {
            g.Mode.EnterPlayAt(0, 4);
            g.Mode.WaitForPlayInput();
            g.Host.TapCanvas(LinePlayLayer.ProgressStrip);
            g.Mode.WaitForPlayInput();
        },
        Answer = (g, twice) =>
        {
            var point = UiUtility.ScreenCenter(g.Obj(ScreenPath(road.PlayScreen, LinePlayLayer.Names.Choice(1))).Transform);
            g.Host.TapScreen(point);
            if (twice)
            {
                g.Host.TapScreen(point);
            }
        },
        // The chat has no clock of its own; a scene's timer would send this.
        TimeOut = g => g.ChatPlayScreen().Round.TimeUp(),
    };

    /// <summary>The novel's riddle scene: a section without a top script, after its title effect and question.</summary>
    public static readonly PlayRoundScreen Novel = new()
    {
        Mode = "novel",
        Play = nameof(global::Game.Modes.Novel.NovelVovezLayer),
        Clear = nameof(global::Game.Modes.Novel.NovelClearLayer),
        Miss = nameof(global::Game.Modes.Novel.NovelMissLayer),
        List = nameof(global::Game.Modes.Novel.NovelStageSelectLayer),
        Top = nameof(global::Game.Modes.Novel.NovelTopLayer),
        Game = edit => ModeScreens.Scene(NovelScene.Name, SampleContent.Of(NovelScene.Name, edit)),
        ReachPlayInput = g => g.Mode.StartPlayAt(2, 1),
        Answer = (g, twice) =>
        {
            g.Mode.TapAnswer();
            if (twice)
            {
                g.Mode.TapAnswer();
            }
        },
        // The play timer's time-up, as the timer sends it.
        TimeOut = g => g.Screen<global::Game.Modes.Novel.NovelVovezLayer>().Round.GameTimer!.TimeUpCallback!(),
    };

    public static readonly PlayRoundScreen Tool = new()
    {
        Mode = "tool",
        Play = nameof(ToolPlayLayer),
        Clear = nameof(ToolClearLayer),
        Miss = nameof(ToolMissLayer),
        List = nameof(ToolStageSelectLayer),
        Top = nameof(ToolTopLayer),
        Game = edit => ToolPlay.Tool(SampleContent.Of(ToolScene.Name, edit)),
        ReachPlayInput = g => g.StartToolPlay(0, 0),
        Answer = (g, twice) =>
        {
            g.DragRightTools();
            g.ConfirmPlacement();
            if (twice)
            {
                g.ConfirmPlacement();
            }
        },
        // The screen has no clock of its own; a scene's timer would send this.
        TimeOut = g => g.ToolPlayScreen().Round.TimeUp(),
    };

    public static readonly PlayRoundScreen Item = new()
    {
        Mode = "item",
        Play = nameof(ItemToolPlayLayer),
        Clear = nameof(ToolClearLayer),
        Miss = nameof(ToolMissLayer),
        List = nameof(ToolStageSelectLayer),
        Top = nameof(ItemToolStageSelectLayer),
        Game = edit => new GameHarness(ContentFixtures.ToFileUrl(SampleContent.Of(ItemScene.Name, edit)), scene: ItemScene.Name),
        ReachPlayInput = g => g.EnterItemPlay(0, 0),
        // The right item picked, then yes (twice: both taps while the pulse runs).
        Answer = (g, twice) =>
        {
            g.Host.Tap(ScreenPath(nameof(ItemToolPlayLayer), ItemToolPlayLayer.Names.BtnA));
            g.Host.StepSeconds(0.3);
            g.Host.Tap(ScreenPath(nameof(ItemToolPlayLayer), ItemToolPlayLayer.Names.BtnYes));
            if (twice)
            {
                g.Host.Tap(ScreenPath(nameof(ItemToolPlayLayer), ItemToolPlayLayer.Names.BtnYes));
            }
        },
        TimeOut = g => g.Screen<ItemToolPlayLayer>().Round.TimeUp(),
    };

    /// <summary>
    /// The psychology test: nothing is judged; yes leads to the teaser screen (its clear), never to a miss. Its play
    /// screen is the item screens' one implementation, so this row stands for the item template's too.
    /// </summary>
    public static readonly PlayRoundScreen Psych = new()
    {
        Mode = PsychScene.Name,
        Play = nameof(ItemShinriPlayLayer),
        Clear = nameof(ItemShinriConfirmLayer),
        Miss = nameof(ItemShinriMissLayer),
        List = nameof(ItemShinriStageSelectLayer),
        Top = nameof(ItemShinriTopLayer),
        Game = edit => PsychPlay.Psych(SampleContent.Of(PsychScene.Name, edit)),
        ReachPlayInput = g =>
        {
            g.Mode.EnterPlayAt(0, 1);
            g.PassPsychIntro();
        },
        Answer = (g, twice) =>
        {
            g.DropItem(nameof(ItemShinriPlayLayer), 1, 350, 300);
            g.ConfirmItem(nameof(ItemShinriPlayLayer));
            if (twice)
            {
                g.ConfirmItem(nameof(ItemShinriPlayLayer));
            }
        },
        TimeOut = g => g.ItemScreen(nameof(ItemShinriPlayLayer)).Round.TimeUp(),
    };

    public static readonly PlayRoundScreen TwoChoice = new()
    {
        Mode = "twochoice",
        Play = nameof(NitakuPlayLayer),
        Clear = nameof(NitakuClearLayer),
        Miss = nameof(NitakuMissLayer),
        List = nameof(NitakuStageSelectLayer),
        Top = nameof(NitakuTopLayer),
        Game = edit => new GameHarness(ContentFixtures.ToFileUrl(SampleContent.Of(TwoChoiceScene.Name, edit)), scene: TwoChoiceScene.Name),
        ReachPlayInput = g => g.EnterChoicePlay(nameof(NitakuTopLayer), nameof(NitakuPlayLayer), 0, 0),
        // The right answer picked, then yes (twice: both taps while the pulse runs).
        Answer = (g, twice) =>
        {
            g.Host.Tap(ScreenPath(nameof(NitakuPlayLayer), NitakuPlayLayer.Names.BtnA));
            g.Host.StepSeconds(0.3);
            g.Host.Tap(ScreenPath(nameof(NitakuPlayLayer), NitakuPlayLayer.Names.BtnYes));
            if (twice)
            {
                g.Host.Tap(ScreenPath(nameof(NitakuPlayLayer), NitakuPlayLayer.Names.BtnYes));
            }
        },
        TimeOut = g => g.Screen<NitakuPlayLayer>().Round.TimeUp(),
    };

    /// <summary>The horror play: a section judged in one step (the fourth of the first stage), entered as a retry, so no door card; back leads to the title.</summary>
    public static readonly PlayRoundScreen Horror = new()
    {
        Mode = "horror",
        Play = nameof(HorrorPlayLayer),
        Clear = nameof(HorrorClearLayer),
        Miss = nameof(HorrorMissLayer),
        List = nameof(HorrorTopLayer),
        Top = nameof(HorrorTopLayer),
        // The sample's main list mirrors its exam list: an edit of the main list is played through the exam list.
        Game = edit => global::Game.Tests.Horror.HorrorPlay.Game(SampleContent.Of(HorrorScene.Name, doc =>
        {
            edit?.Invoke(doc);
            doc["Data_Exam"] = doc["Data"]!.DeepClone();
        })),
        ReachPlayInput = g =>
        {
            // From the splash (no screen of the road entered before), as a retry: the question at once.
            g.EnterAt(nameof(SplashLayer), 0, 3);
            g.Game.IsRetry = true;
            g.Layers.SetLayer(nameof(HorrorPlayLayer));
            g.Mode.AnswerQuestion();
        },
        Answer = (g, twice) =>
        {
            g.Mode.TapAnswer();
            if (twice)
            {
                g.Mode.TapAnswer();
            }
        },
        // The screen has no clock of its own; a scene's timer would send this.
        TimeOut = g => g.Screen<HorrorPlayLayer>().Round.TimeUp(),
    };

    public static readonly PlayRoundScreen Aha = new()
    {
        Mode = "aha",
        Play = nameof(AhaPlayLayer),
        Clear = nameof(AhaCushionLayer),
        Miss = nameof(AhaMissLayer),
        List = AhaRoad.HubList,
        Top = nameof(AhaTopLayer),
        // The play reads the exam list: an edit of the main list is made to the exam list instead.
        Game = edit => global::Game.Tests.Aha.AhaPlay.Game(SampleContent.Of(AhaScene.Name, doc =>
        {
            if (edit is null)
            {
                return;
            }
            var exam = new JsonObject { ["Data"] = doc["Data_Exam"]!.DeepClone() };
            edit(exam);
            doc["Data_Exam"] = exam["Data"]!.DeepClone();
        })),
        ReachPlayInput = g => global::Game.Tests.Aha.AhaPlay.Playing(g),
        Answer = (g, twice) =>
        {
            g.Host.Tap(ScreenPath(nameof(AhaPlayLayer), AhaPlayLayer.Names.Answer1));
            if (twice)
            {
                g.Host.Tap(ScreenPath(nameof(AhaPlayLayer), AhaPlayLayer.Names.Answer1));
            }
        },
        // The countdown's own time-up, run out from its last frame.
        TimeOut = g =>
        {
            var countdown = g.Screen<AhaPlayLayer>().Countdown;
            countdown.Paused = false;
            countdown.Frames = 0;
            g.Game.isPlaying = true;
            g.Host.Step();
            g.Host.Step();
        },
        // Back is its band's only button.
        BandButton = null,
    };

    public static readonly PlayRoundScreen Tall = new()
    {
        Mode = "tall",
        Play = nameof(Qm2_PlayLayer),
        Clear = nameof(Qm2_ClearLayer),
        Miss = nameof(Qm2_MissLayer),
        List = nameof(Qm2_StageSelectLayer),
        Top = nameof(Qm2_TopLayer),
        Game = edit => new GameHarness(ContentFixtures.ToFileUrl(SampleContent.Of(TallScene.Name, edit)), scene: TallScene.Name),
        ReachPlayInput = g => g.Mode.ReachPlayInput(0, 0),
        Answer = (g, twice) =>
        {
            g.Mode.TapAnswer();
            if (twice)
            {
                g.Mode.TapAnswer();
            }
        },
        // The set has no clock of its own; a scene's timer would send this.
        TimeOut = g => g.Screen<Qm2_PlayLayer>().Round.TimeUp(),
    };

    public static TheoryData<string> All() => new(Hub.Mode, Case.Mode, Letters.Mode, Quiz.Mode, Chat.Mode, ExamChat.Mode, Tool.Mode, Item.Mode, TwoChoice.Mode, Novel.Mode, Horror.Mode, Tall.Mode, Aha.Mode, Psych.Mode);

    public static PlayRoundScreen Of(string mode) => mode switch
    {
        "hub" => Hub,
        "case" => Case,
        "quiz" => Quiz,
        "chat" => Chat,
        "exam-chat" => ExamChat,
        "tool" => Tool,
        "item" => Item,
        "twochoice" => TwoChoice,
        "novel" => Novel,
        "tall" => Tall,
        "horror" => Horror,
        "aha" => Aha,
        PsychScene.Name => Psych,
        _ => Letters,
    };

    private static string Edited(string content, Action<JsonObject>? edit)
    {
        var doc = JsonNode.Parse(content)!.AsObject();
        edit?.Invoke(doc);
        return doc.ToJsonString();
    }
}
