using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Road;
using Game.Kits.Screens;
using Kuv;

namespace Game.Modes.Draw;

/// <summary>
/// The free-drawing play screen "DrawPlayLayer": the stage's picture and the section's question, and free-hand
/// strokes over the screen from a pool of 100 pencils (the mouse is the finger: a press on the drawing area starts a
/// stroke, the release ends it). Nothing is judged: once a stroke is drawn the answer button leads to the cushion and
/// the result, over which the drawing stays. Back leads to the stage list; the how-to and settings dialogs hide the
/// strokes until they close; delete clears them.
/// </summary>
public sealed partial class DrawPlayLayer : PlayLayerBase, IPlayScreen
{
    // Scene settings.

    /// <summary>The pencil's template: it carries the trail whose width and colour a line has.</summary>
    public GameObject? _pencilObject;

    public Sprite? _answerOn;
    public Sprite? _answerOff;

    // Run state.
    private StageData? _stage;
    private Text? _questionText;
    private Image? _stageImage;
    private Image? _btnAnswer;
    private readonly DrawPencil _drawPencil = new();
    private bool _isDraw;
    private bool _drawing;
    private PlayRound _round = null!;

    private static ModeRoad Road => DrawRoad.Road;

    /// <summary>The stroke pool.</summary>
    public DrawPencil Pencils => _drawPencil;

    /// <summary>A stroke was finished since the drawing was last cleared: the answer button is on.</summary>
    public bool IsDraw => _isDraw;

    /// <summary>A stroke is in progress.</summary>
    public bool Drawing => _drawing;

    public StageData? Stage => _stage;

    public PlayRound Round => _round;

    public PlaySelection Selection => Road.Selection;

    public bool AwaitsOutcome => _round.AwaitsOutcome;

    public void ResumeGameTimer() => _round.ResumeTimer();

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [TutorialDialog.DialogName, Road.Screens.Cushion!];

    /// <summary>
    /// Once: the play base; the pool under the screens' container, in front of the screens; the texts and pictures;
    /// the round with back and settings, and the how-to, delete and answer buttons.
    /// </summary>
    public override void Create()
    {
        base.Create();
        if (_pencilObject is not null && GameObject.Parent is { } layers)
        {
            _drawPencil.SetPool(layers, _pencilObject);
        }
        else
        {
            Scene.Log.Error("### " + nameof(DrawPlayLayer) + ": no pencil template; nothing can be drawn");
        }
        _questionText = GameObject.Find(Names.QuestionText)?.GetComponent<Text>();
        _stageImage = GameObject.Find(Names.StageImage)?.GetComponent<Image>();
        _btnAnswer = GameObject.Find(Names.BtnAnswer)?.GetComponent<Image>();
        _round = PlayRound.Compose(this, PlayRoundRules.Of(Road) with
        {
            Band = [PlayScreenNames.BtnBack, PlayScreenNames.BtnSetting],
            SettingsOpening = () => HideStrokesUntilClosed(nameof(ConfigDialog)),
            Outcome = _ => ShowCushion(),
            Ended = () => SetDrawActive(false),
        });
        SetPointerClick(Names.BtnTutorial, OnPointerClickBtnTutorial);
        SetPointerClick(Names.BtnDelete, OnPointerClickBtnDelete);
        SetPointerClick(Names.BtnAnswer, OnPointerClickBtnAnswer);
        if (GameObject.Find(Names.DrawArea)?.GetComponent<DrawArea>() is { } area)
        {
            area.Down = OnPointerDownImage;
            area.Drag = OnPointerDragImage;
            area.Up = OnPointerUpImage;
        }
    }

    public override void PreInitialize()
    {
    }

    /// <summary>Shows or hides every stroke together (the result screen keeps the drawing over itself).</summary>
    public void SetDrawActive(bool active) => _drawPencil.SetActive(active);

    // ---- strokes ----

    /// <summary>The pointer in the canvas's space, as (x, y, 0).</summary>
    private Vector3 GetImagePosition()
    {
        var local = StagePicture.CanvasLocal(this, Input.Of(Scene).Position);
        return new Vector3(local.X, local.Y, 0);
    }

    /// <summary>A press on the drawing area: while input is open, a stroke begins (input closes until it ends).</summary>
    public void OnPointerDownImage()
    {
        var gm = GameManager.Instance;
        if (!gm.isPlaying || _round.IsJudged)
        {
            return;
        }
        gm.isPlaying = false;
        _drawPencil.Drawing(GetImagePosition(), false);
        _drawing = true;
    }

    /// <summary>Each drag step of the stroke: its pencil moves on and leaves its line.</summary>
    public void OnPointerDragImage()
    {
        if (_drawing)
        {
            _drawPencil.Drawing(GetImagePosition(), true);
        }
    }

    /// <summary>The release: the first stroke turns the answer button on; input opens; the next slot is readied.</summary>
    public void OnPointerUpImage()
    {
        if (!_drawing)
        {
            return;
        }
        if (!_isDraw)
        {
            _isDraw = true;
            ShowAnswerState();
        }
        GameManager.Instance.isPlaying = true;
        _drawing = false;
        _drawPencil.ExitDraw();
    }

    private void ShowAnswerState()
    {
        if (_btnAnswer is not null)
        {
            _btnAnswer.Sprite = _isDraw ? _answerOn : _answerOff;
        }
    }

    /// <summary>Nothing drawn: the answer button off and every stroke cleared (the next stroke uses slot 0).</summary>
    private void ClearDrawing()
    {
        _isDraw = false;
        _drawing = false;
        ShowAnswerState();
        _drawPencil.InitPool();
    }
}
