using System.Numerics;
using Game.Content;
using Game.Kits.Dialogs;
using Game.Kits.List;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Kuv.LayerUtility;
using static Game.Harness.GamePaths;

namespace Game.Harness;

/// <summary>
/// Plays one mode of a scene the way a player does, the same way for every mode: its screens are the road's, and
/// what differs between modes (the top screen, the answer's taps) comes from its <see cref="PlayMode"/>.
/// </summary>
public sealed class ModeDriver(GameDriver game, PlayMode mode)
{
    /// <summary>How long the play may take to take taps after its entry (the intro, the question's slides).</summary>
    private const int PlayInputFrames = 900;

    public PlayMode Settings { get; } = mode;

    public string TopScreen => Settings.TopScreen;

    public string ListScreen => Settings.Road.StageListScreen;

    public string PlayScreen => Settings.Road.PlayScreen;

    /// <summary>The play screen of section <paramref name="section"/> of stage <paramref name="stage"/> (a mode with more than one chooses by the section).</summary>
    public string PlayScreenAt(int stage, int section) =>
        Settings.Road.PlayScreenOf(Game.Kits.Road.PlaySelection.SectionOf(Settings.Road.Selection.StageAt(stage), section));

    public string TopPath => LayersPath + TopScreen;

    public string ListPath => LayersPath + ListScreen;

    public string PlayPath => LayersPath + PlayScreen;

    /// <summary>The stage list's rows' parent.</summary>
    public string RowsPath => ListPath + "/" + StageListRows.ContentPath;

    /// <summary>The tap target of the stage list's row <paramref name="index"/>.</summary>
    public string RowButton(int index) => RowsPath + "/" + index + "/" + StageRow.Names.Button;

    /// <summary>The path of a child of the top screen.</summary>
    public string TopChild(string child) => TopPath + "/" + child;

    /// <summary>The path of a child of the play screen.</summary>
    public string PlayChild(string child) => PlayPath + "/" + child;

    public LayerBase Play => game.Layer<LayerBase>(PlayScreen);

    /// <summary>The section the play screen plays.</summary>
    public Section? CurrentSection => Settings.Section(Play);

    /// <summary>Loads the game and waits until the splash has cross-faded to the top screen.</summary>
    public void EnterTop() => game.Settle(TopScreen);

    /// <summary>From the top screen's list button to the stage list, with the cross-fade finished.</summary>
    public void EnterList()
    {
        if (game.CurrentScreen != TopScreen)
        {
            EnterTop();
        }
        var list = Settings.ListButton ?? throw new InvalidOperationException($"{TopScreen} has no list button.");
        game.TapAndWait(TopChild(list), ListScreen, 600);
    }

    /// <summary>
    /// Selects the stage and section through the road and cross-fades from the top screen to the play screen (the
    /// splash hands over to the top screen first, as a player sees it); returns once the play screen is current.
    /// </summary>
    public void EnterPlay(int stage = 0, int section = 0)
    {
        game.RunUntilLoaded();
        if (game.CurrentScreen is null or nameof(SplashLayer))
        {
            game.WaitForScreen(TopScreen);
        }
        else
        {
            game.Layers.SetLayer(TopScreen);
        }
        Settings.Road.Selection.Select(stage, section);
        var play = PlayScreen;
        game.Layers.PreInitialize(play);
        game.Layers.ChangeLayer(play, true);
        game.Host.RunUntil(() => game.CurrentScreen == play, 120, "play screen");
    }

    /// <summary>Settles on the top screen, then switches to the play screen at once at the stage and section (the intro runs, then the question).</summary>
    public void EnterPlayAt(int stage = 0, int section = 0)
    {
        EnterTop();
        game.EnterAt(PlayScreenAt(stage, section), stage, section);
    }

    /// <summary>From the top screen's start button to the play screen, with the cross-fade finished.</summary>
    public void EnterPlayFromTop()
    {
        game.Host.Tap(TopChild(Settings.StartButton));
        game.WaitForScreen(PlayScreen);
    }

    /// <summary><see cref="EnterPlay"/>, then <see cref="AnswerQuestion"/>: the play takes taps.</summary>
    public void StartPlay(int stage = 0, int section = 0)
    {
        EnterPlay(stage, section);
        AnswerQuestion();
    }

    /// <summary><see cref="EnterPlayAt"/>, then <see cref="AnswerQuestion"/>: the play takes taps.</summary>
    public void StartPlayAt(int stage = 0, int section = 0)
    {
        EnterPlayAt(stage, section);
        AnswerQuestion();
    }

    /// <summary>
    /// Waits for the question dialog (after the tutorial, when it comes, which is closed first) and closes it, then
    /// waits until the play takes taps (<see cref="WaitForPlayInput"/>). When the mode asks no question, only waits.
    /// </summary>
    public void AnswerQuestion()
    {
        var host = game.Host;
        host.RunUntil(() => game.Up(QuestionDialog.DialogName) || game.Up(TutorialDialog.DialogName) || !Settings.AsksQuestion(),
            PlayInputFrames, "question or tutorial dialog");
        if (game.Up(TutorialDialog.DialogName))
        {
            host.Tap(DialogPath(TutorialDialog.DialogName, TutorialDialog.Names.BtnClose));
            host.RunUntil(() => game.Up(QuestionDialog.DialogName), 120, "question dialog");
        }
        if (game.Up(QuestionDialog.DialogName))
        {
            host.Tap(DialogPath(QuestionDialog.DialogName, QuestionDialog.Names.BtnClose));
        }
        WaitForPlayInput();
    }

    /// <summary>
    /// Steps until taps on the play count: playing, no dialog open, the dimmers gone (a closed dialog gives input back
    /// 0.5 s later, by a pending call), the stage intro over.
    /// </summary>
    public void WaitForPlayInput() =>
        game.Host.RunUntil(() => game.Game.isPlaying && game.Ui.OpenDialogs.Count == 0 && !game.Ui.OverFade!.Enabled
            && !game.Ui._dialogFade!.GameObject.ActiveSelf && !Settings.IntroRunning(Play)
            && game.Scene.Scheduler.Pending.All(p => p.Method != "SetIsPlaying"), PlayInputFrames, "play input");

    /// <summary>
    /// Starts a play from the top screen and steps until taps on the picture count: through the question dialog when
    /// the scene has one, else by closing the play's question step the way the dialog would.
    /// </summary>
    public void ReachPlayInput(int stage = 0, int section = 0)
    {
        game.RunUntilLoaded(); // the dialogs are registered at start-up
        if (game.Ui.Dialogs.ContainsKey(QuestionDialog.DialogName))
        {
            StartPlay(stage, section);
            return;
        }
        EnterPlay(stage, section);
        game.Host.RunUntil(() => TitleCards() == 0, 600, "title card closed");
        game.Host.StepSeconds(0.2);
        game.Ui.OverFade!.Enabled = false;
        game.Game.isPlaying = true;
    }

    /// <summary>Title cards (the stage intro) lying over the screens.</summary>
    public int TitleCards() =>
        game.Obj(GameCanvas.Names.Canvas + "/" + GameCanvas.Names.OverUI).Children.Count(c => c.GetComponent<PlayTitleLayer>() is not null);

    /// <summary>Taps the picture at a source-picture pixel, through the play screen's own conversion.</summary>
    public void TapSource(float x, float y)
    {
        var toCanvas = Settings.PictureToCanvas ?? throw new InvalidOperationException($"{PlayScreen} has no picture answer.");
        game.Host.TapCanvas(toCanvas(Play, new Vector2(x, y)));
    }

    /// <summary>Taps the centre of the current section's answer rectangle.</summary>
    public void TapAnswer()
    {
        var s = CurrentSection!;
        TapSource(s.AnswerX, s.AnswerY);
    }

    /// <summary>Taps a point of the picture well outside the current section's answer, still on the picture.</summary>
    public void TapWrong()
    {
        var s = CurrentSection!;
        var x = s.AnswerX < 375 ? s.AnswerX + s.AnswerW + 150 : s.AnswerX - s.AnswerW - 150;
        var y = s.AnswerY < 500 ? s.AnswerY + s.AnswerH + 150 : s.AnswerY - s.AnswerH - 150;
        TapSource(x, y);
    }

    /// <summary>Taps the letter tiles that spell <paramref name="word"/>, each letter's first free shown tile.</summary>
    public void Spell(string word)
    {
        var letters = Settings.LetterPanelOf(Play);
        foreach (var c in word)
        {
            var tile = letters.Tiles.First(t => !t.IsOff && t.GameObject.ActiveSelf && t.GetWord() == c.ToString());
            game.Host.Tap(tile.GameObject.Path);
        }
    }

    /// <summary>Taps the tile named Word_<paramref name="n"/>.</summary>
    public void TapTile(int n) => game.Host.Tap(Named(Settings.LetterPanelOf(Play).Tiles, n));

    /// <summary>Taps the slot named Word_<paramref name="n"/>.</summary>
    public void TapSlot(int n) => game.Host.Tap(Named(Settings.LetterPanelOf(Play).Slots, n));

    private static string Named(IReadOnlyList<Game.Kits.Letters.PlayWordController> words, int n) =>
        words[0].GameObject.Parent!.Path + "/Word_" + n;

    /// <summary>The letter confirmation's OK (after it slid in).</summary>
    public void ConfirmWord()
    {
        game.ReachDialog(MojiSelectionDialog.DialogName);
        game.Host.Tap(DialogPath(MojiSelectionDialog.DialogName, MojiSelectionDialog.Names.BtnOk));
    }

    /// <summary>The letter confirmation's Close (after it slid in).</summary>
    public void CancelWord()
    {
        game.ReachDialog(MojiSelectionDialog.DialogName);
        game.Host.Tap(DialogPath(MojiSelectionDialog.DialogName, MojiSelectionDialog.Names.BtnClose));
    }
}
