using System.Numerics;
using Engine.Core;
using Game.Content;
using Game.Kits.Letters;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Modes.Aha;
using Game.Modes.Case;
using Game.Modes.Diagnosis;
using Game.Modes.Draw;
using Game.Modes.Horror;
using Game.Modes.Dating;
using Game.Modes.Letters;
using Game.Modes.Magnify;
using Game.Modes.Novel;
using Game.Modes.Psych;
using Game.Modes.Quiz;
using Game.Modes.Riddle;
using Game.Modes.Story;
using Game.Modes.Tall;
using Game.Modes.Tool;
using Game.Modes.TwoChoice;
using PlayLayer = Game.Modes.Case.PlayLayer;
using Kuv.LayerUtility;
using static Game.Harness.GamePaths;

namespace Game.Harness;

/// <summary>
/// What a driver needs to know of one mode beyond its road: the top screen's start and list buttons (a mode whose
/// top screen has no list button leaves it null), the play
/// screen's section, how a picture answer is tapped (a source-picture pixel through the screen's own conversion; none
/// when the mode answers only in letters), its letter panel, whether its stage intro still runs, and whether the
/// question is asked at all. The screen names come from the road's screens (<see cref="RoadScreens"/>).
/// </summary>
public sealed record PlayMode(
    ModeRoad Road,
    string StartButton,
    string? ListButton,
    Func<LayerBase, Section?> Section,
    Func<LayerBase, Vector2, Vector2>? PictureToCanvas,
    Func<LayerBase, LetterPanel> LetterPanelOf,
    Func<LayerBase, bool> IntroRunning,
    Func<bool> AsksQuestion)
{
    public static readonly PlayMode Hub = new(HubRoad.Road, VovezTopLayer.Names.BtnStart, VovezTopLayer.Names.BtnList,
        p => ((VovezPlayLayer)p).CurrentSectionData,
        (p, source) => ((VovezPlayLayer)p).CanvasPointOf(source),
        p => ((VovezPlayLayer)p).Letters,
        _ => false,
        () => true);

    public static readonly PlayMode Case = new(CaseRoad.Road, TopLayer.Names.BtnStart, null,
        p => ((PlayLayer)p).CurrentSectionData,
        (p, source) => ((PlayLayer)p).Picture.CanvasPointOf(source),
        p => ((PlayLayer)p).Letters,
        p => ((PlayLayer)p).Intro.EffectRunning,
        () => true);

    public static readonly PlayMode Letters = new(LettersRoad.Road, MojiTopLayer.Names.BtnStart, null,
        p => ((MojiireLayer)p).CurrentSectionData,
        null,
        p => ((MojiireLayer)p).Letters,
        p => ((MojiireLayer)p).Intro.EffectRunning,
        () => MojiManager.Instance.useQuestion);

    /// <summary>The quiz: the title's start opens the list; no picture taps, no letters; the intro is the typing and the choices' pop-in.</summary>
    public static readonly PlayMode Quiz = new(QuizRoad.Road, QuizTopLayer.Names.BtnStart, QuizTopLayer.Names.BtnStart,
        p => ((QuizPlayBase)p).CurrentSectionData,
        null,
        _ => throw new InvalidOperationException("The quiz has no letter panel."),
        p => !((QuizPlayBase)p).PopIn.Settled,
        () => false);

    /// <summary>The exam quiz: its title starts at the first question; otherwise as the quiz.</summary>
    public static readonly PlayMode ExamQuiz = new(ExamQuizRoad.Road, FourQuizTopLayer.TitleNames.BtnStart, null,
        p => ((QuizPlayBase)p).CurrentSectionData,
        null,
        _ => throw new InvalidOperationException("The exam quiz has no letter panel."),
        p => !((QuizPlayBase)p).PopIn.Settled,
        () => false);

    /// <summary>The diagnosis: the title's start opens the list; its questions are answered by buttons; no intro.</summary>
    public static readonly PlayMode Diagnosis = new(ShindanRoad.Road, ShindanTopLayer.TitleNames.BtnStart, ShindanTopLayer.TitleNames.BtnStart,
        p => ((ShindanQuestionBase)p).CurrentSectionData,
        null,
        _ => throw new InvalidOperationException("The diagnosis has no letter panel."),
        _ => false,
        () => false);

    /// <summary>The chat: its riddle is tapped on the riddle popup's picture; it has no letters and asks no question at entry.</summary>
    public static readonly PlayMode Chat = new(ChatRoad.Road, LineTopLayer.Names.BtnStart, null,
        p => ((LinePlayLayer)p).CurrentRow,
        (p, source) => ((LinePlayLayer)p).CanvasPointOf(source),
        _ => throw new InvalidOperationException("The chat has no letter panel."),
        _ => false,
        () => false);
    /// <summary>The exam chat stories: the chat's screens on the exam road.</summary>
    public static readonly PlayMode ExamChat = Chat with { Road = ExamChatRoad.Road };

    public static readonly PlayMode Tool = new(ToolRoad.Road, ToolTopLayer.Names.BtnStart, ToolTopLayer.Names.BtnList,
        p => ((ToolPlayLayer)p).CurrentSectionData,
        (p, source) => ((ToolPlayLayer)p).Picture.CanvasPointOf(source),
        _ => throw new InvalidOperationException("The tool mode has no letter panel."),
        p => ((ToolPlayLayer)p).Intro.Overlays.Count > 0,
        () => ToolManager.Instance.showQuestion && !ToolManager.Instance.usePlayQuestionView);

    public static readonly PlayMode Item = new(ItemRoad.Road, ToolTopLayer.Names.BtnStart, ToolTopLayer.Names.BtnList,
        p => ((ItemToolPlayLayer)p).CurrentSectionData,
        (p, source) => ((ItemToolPlayLayer)p).Picture.CanvasPointOf(source),
        _ => throw new InvalidOperationException("The item mode has no letter panel."),
        _ => false,
        () => true);

    public static readonly PlayMode TwoChoice = new(NitakuRoad.Road, NitakuTopLayer.Names.BtnStart, NitakuTopLayer.Names.BtnList,
        p => ((NitakuPlayLayer)p).CurrentSectionData,
        (p, source) => ((NitakuPlayLayer)p).Picture.CanvasPointOf(source),
        _ => throw new InvalidOperationException("The two-choice mode has no letter panel."),
        _ => false,
        () => true);

    public static readonly PlayMode Horror = new(HorrorRoad.Road, HorrorTopLayer.Names.BtnStart, null,
        p => ((HorrorPlayLayer)p).CurrentSectionData,
        (p, source) => ((HorrorPlayLayer)p).Picture.CanvasPointOf(source),
        _ => throw new InvalidOperationException("The horror mode has no letters."),
        p => ((HorrorPlayLayer)p).Card is not null || ((HorrorPlayLayer)p).LookInRunning,
        () => true);

    /// <summary>The drawing mode: no answer by tap and no question dialog (its first drawing opens the how-to).</summary>
    public static readonly PlayMode Draw = new(DrawRoad.Road, DrawTopLayer.Names.BtnStart, null,
        _ => DrawRoad.Road.Selection.SectionData,
        null,
        _ => throw new InvalidOperationException("The drawing mode has no letters."),
        _ => false,
        () => false);

    /// <summary>
    /// The dating mode: its title's male-partners button leads to the character list (start and list alike); its
    /// questions are no stage sections, answered by the list and play screens' own buttons, with no letters.
    /// </summary>
    public static readonly PlayMode Dating = new(DatingRoad.Road, DateTopLayer.Names.BtnStartW, DateTopLayer.Names.BtnStartW,
        _ => null,
        null,
        _ => throw new InvalidOperationException("The dating mode has no letter panel."),
        _ => false,
        () => false);

    /// <summary>The novel: the riddle scene answers on its picture or in letters, the quiz scene by its choices (no picture).</summary>
    public static readonly PlayMode Novel = new(NovelRoad.Road, NovelTopLayer.Names.BtnStart, null,
        p => p is NovelVovezLayer riddle ? riddle.CurrentSectionData : ((NovelQuizLayer)p).CurrentSectionData,
        (p, source) => ((NovelVovezLayer)p).CanvasPointOf(source),
        p => ((NovelVovezLayer)p).Letters,
        p => p is NovelVovezLayer riddle && riddle.Intro.EffectRunning,
        () => true);

    /// <summary>The tall-picture set: a tap on the scrolled picture, the title card and frontispiece over it.</summary>
    public static readonly PlayMode Tall = new(TallRoad.Road, Qm2_TopLayer.Names.BtnStart, null,
        p => ((Qm2_PlayLayer)p).CurrentSectionData,
        (p, source) => ((Qm2_PlayLayer)p).CanvasPointOf(source),
        _ => throw new InvalidOperationException("The tall-picture set has no letter panel."),
        _ => false,
        () => true);

    /// <summary>The magnifier: the lens is dragged and confirmed (no picture tap, no letters, no question dialog).</summary>
    public static readonly PlayMode Magnify = new(MagnifyRoad.Road, MagnifyTopLayer.Names.BtnStart, null,
        p => ((MagnifyPlayLayer)p).CurrentSectionData,
        null,
        _ => throw new InvalidOperationException("The magnifier has no letters."),
        _ => false,
        () => false);
    /// <summary>The psychology test: an item dropped on the picture (no taps, no letters); the intro is the title card.</summary>
    public static readonly PlayMode Psych = new(PsychRoad.Road, ItemShinriTopLayer.Names.BtnStart, null,
        p => ((ItemDropPlayLayer)p).CurrentSectionData,
        (p, source) => ((ItemDropPlayLayer)p).Picture.CanvasPointOf(source),
        _ => throw new InvalidOperationException("The psychology test has no letter panel."),
        p => ((ItemDropPlayLayer)p).Intro.Overlays.Count > 0,
        () => ItemShinriManager.Instance.useQuestion);

    /// <summary>The top screen the splash hands over to.</summary>
    public string TopScreen => Road.Screens.Top;

    /// <summary>Change spotting: a tap on the after picture or on an answer object, no question dialog.</summary>
    public static readonly PlayMode Aha = new(AhaRoad.Road, TopLayerBase.TitleNames.BtnStart, null,
        p => ((AhaPlayLayer)p).CurrentSectionData,
        (p, source) => ((AhaPlayLayer)p).Picture.CanvasPointOf(source),
        _ => throw new InvalidOperationException("Change spotting has no letters."),
        _ => false,
        () => false);

    public static IReadOnlyList<PlayMode> All { get; } = [Hub, Case, Letters, Quiz, ExamQuiz, Diagnosis, Chat, ExamChat, Tool, Item, TwoChoice, Horror, Draw, Dating, Novel, Tall, Aha, Magnify, Psych];

    /// <summary>
    /// The mode whose play screen the scene holds; of a scene holding several (a mode composed with the hub's road),
    /// the one whose top screen the splash leads to.
    /// </summary>
    public static PlayMode Of(Scene scene)
    {
        var held = All.Where(m => scene.FindPath(LayersPath + m.Road.PlayScreen) is not null).ToList();
        if (held.Count > 1 && scene.FindPath(LayersPath + nameof(SplashLayer))?.GetComponent<SplashLayer>()?._sendLayerName is { } first
            && held.FirstOrDefault(m => m.TopScreen == first) is { } byTitle)
        {
            return byTitle;
        }
        return held.FirstOrDefault() ?? throw new InvalidOperationException("The scene holds no mode's play screen.");
    }
}
