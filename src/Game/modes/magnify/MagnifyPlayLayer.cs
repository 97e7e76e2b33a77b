using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Kuv.LayerUtility;

namespace Game.Modes.Magnify;

/// <summary>
/// The magnifier's play screen "MagnifyPlayLayer": an exam picture with its numbered question and four fixed answer
/// areas; the player drags the lens (<see cref="MagnifyTool"/>) over the picture and lets it go, then confirms with
/// yes. Right when the lens rests on the area the section's Answer names (1 to 4). Each press and release of the lens
/// writes the result screenshot through the game's one capture (<see cref="GameManager.ResultShot"/>), which the
/// answer screen shows. Yes is judged 0.1 s later and its outcome screen follows 1 s after that, without a fade; the
/// header's back leads to the tool mode's stage list, and takes no tap while the outcome is pending.
/// </summary>
public sealed partial class MagnifyPlayLayer : LayerBase, IPlayScreen
{
    public const float YesDelay = 0.1f;
    public const float OutcomeDelay = 1f;
    public const string PictureFolder = "illust/exam/";
    public const string NumberPrefix = "問題 ";

    // Scene settings.
    /// <summary>The yes button's looks: [0] off, [1] on (empty: the plate's colour dims instead).</summary>
    public Sprite?[] _btnYesSprites = [];

    /// <summary>The dialog the flicks page through.</summary>
    public UIManager.DialogType _selectDialog;

    // Run state.
    private Section? currentSectionData;
    private int _selectedItemNum = -1;
    private int _answer;
    private bool _yesOn;
    private PlayRound _round = null!;

    // Children.
    private GameObject? _btnYesObj;
    private Image? _btnYesImage;
    private Color _btnYesColor = Color.White;
    private Image? _cover;
    private Image? _stageImage;
    private Text? _numberText;
    private Text? _questionText;
    private GameObject? _answerFrame;
    private GameObject? _lens;

    private static ModeRoad Road => MagnifyRoad.Road;

    /// <summary>The section being played (null before the first entry or when there is nothing to play).</summary>
    public Section? CurrentSectionData => currentSectionData;

    /// <summary>The chosen area: the section's answer, 0 for another area, -1 for no choice since this entry.</summary>
    public int SelectedItemNum => _selectedItemNum;

    /// <summary>The section's Answer as an area number, 0 when it is not one of 1 to 4.</summary>
    public int AnswerArea => _answer;

    /// <summary>The yes button takes a tap (after the lens was let go on this entry).</summary>
    public bool YesOn => _yesOn;

    /// <summary>The lens may be taken up: a section is played and it was not judged yet.</summary>
    public bool TakesLens => currentSectionData is not null && !_round.IsJudged;

    public PlayRound Round => _round;

    public PlaySelection Selection => Road.Selection;

    public bool AwaitsOutcome => _round.AwaitsOutcome;

    public void ResumeGameTimer() => _round.ResumeTimer();

    /// <summary>Once: the round (no band: the header's back is the way out), the entry flags, the children, yes bound.</summary>
    public override void Create()
    {
        _round = PlayRound.Compose(this, PlayRoundRules.Of(Road) with { Band = [] });
        var game = GameManager.Instance;
        game.IsRetry = false;
        game.IsNext = true;
        _cover = _round.Parts.Cover;
        _stageImage = _round.Parts.StageImage;
        _numberText = GameObject.Find(Names.NumberText)?.GetComponent<Text>();
        _questionText = GameObject.Find(Names.QuestionText)?.GetComponent<Text>();
        _answerFrame = GameObject.Find(Names.FrameAnswer);
        _lens = GameObject.Find(Names.Lens);
        _btnYesObj = GameObject.Find(Names.BtnYes);
        _btnYesImage = _btnYesObj?.GetComponent<Image>();
        if (_btnYesImage is not null)
        {
            _btnYesColor = _btnYesImage.Color;
        }
        SetPointerClick(Names.BtnYes, OnPointerClickBtnYes);
    }

    public override void PreInitialize()
    {
    }

    /// <summary>Left: the yes button's animation stops.</summary>
    protected override void OnDisable() => StopYesAnimation();

    /// <summary>
    /// Every entry, in order: the play open again, a capture still on its way dropped, the choice reset (a section
    /// never passes on the last section's answer) and yes off until the lens is let go; the back hook; a section index
    /// past the stage back to 0; the base entry with input open; the section's picture, number and question; its
    /// Answer read (one outside 1 to 4 is logged: the screen plays, is judged a miss and can be left); the answer
    /// frame hidden, the cover clear; the flicks; "scene_switch". The lens keeps its place. A stage without sections
    /// is logged and only the way out is left.
    /// </summary>
    public override void Initialize()
    {
        var game = GameManager.Instance;
        var selection = Road.Selection;
        _round.Begin();
        CancelInvoke();
        StopYesAnimation();
        game.ResultShot.Forget();
        _selectedItemNum = -1;
        ShowYes(false);
        UIManager.Instance.CallbackBtnBack = _round.Back;
        var stage = selection.Stage;
        if (stage?.Section is not { Count: > 0 } sections)
        {
            base.Initialize();
            _round.NothingToPlay(selection.StageNumber, stage is null);
            currentSectionData = null;
            return;
        }
        if (selection.Section < 0 || selection.Section >= sections.Count)
        {
            selection.SelectSection(0);
        }
        base.Initialize();
        game.isPlaying = true;
        currentSectionData = sections[game.CurrentSection];
        if (_stageImage is not null)
        {
            _stageImage.Sprite = ContentPicture.Load(Scene, nameof(MagnifyPlayLayer), PictureFolder, currentSectionData.Illust);
            _stageImage.GameObject.SetActive(true);
        }
        if (_numberText is not null)
        {
            _numberText.Content = NumberPrefix + currentSectionData.SectionID.ToString(CultureInfo.InvariantCulture);
        }
        if (_questionText is not null)
        {
            _questionText.Content = currentSectionData.Question ?? "";
        }
        _answer = ReadAnswer(currentSectionData);
        _answerFrame?.SetActive(false);
        if (_cover is not null)
        {
            _cover.GameObject.SetActive(true);
            _cover.Color = new Color(0, 0, 0, 0);
            _cover.Enabled = false;
        }
        _lens?.SetActive(true);
        PageFlicks.Register(_selectDialog);
        SoundManager.Instance.Play("scene_switch");
    }

    // The section's Answer as an area number; anything but 1 to 4 is logged and chooses no area (0).
    private int ReadAnswer(Section section)
    {
        if (int.TryParse(section.Answer, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 1 && n <= MagnifyTool.AreaCount)
        {
            return n;
        }
        Scene.Log.Error($"### {nameof(MagnifyPlayLayer)}: stage {GameManager.Instance.SelectStageNumber} section {GameManager.Instance.CurrentSection} " +
            $"has the Answer \"{Engine.Diagnostics.LogText.Escape(section.Answer ?? "")}\", not an area from 1 to {MagnifyTool.AreaCount}; no area is right");
        return 0;
    }

    /// <summary>The lens's choice (the area number, 0 for a wrong area); nothing once the play was judged.</summary>
    public void SetConfirm(int itemNum)
    {
        if (_round.IsJudged)
        {
            return;
        }
        _selectedItemNum = itemNum;
        GameManager.Instance.SelectedItemNumber = itemNum;
    }

    /// <summary>The lens was pressed (off) or let go (on): a capture of this frame, then the yes button's look and tap.</summary>
    public void SetYesButtonEnable(bool isEnable)
    {
        GameManager.Instance.ResultShot.Take(Scene.Services, Scene.Log);
        ShowYes(isEnable);
    }

    private void ShowYes(bool on)
    {
        _yesOn = on;
        if (_btnYesImage is null)
        {
            return;
        }
        if (_btnYesSprites.Length >= 2)
        {
            _btnYesImage.Sprite = _btnYesSprites[on ? 1 : 0];
        }
        else
        {
            _btnYesImage.Color = on ? _btnYesColor : _btnYesColor with { A = _btnYesColor.A * 0.35f };
        }
    }

    /// <summary>
    /// "btn_yes": the click sound; nothing more while yes is off, play input is closed or the play was judged; then
    /// the play is judged now (back takes no tap until the outcome), input closes, the button pulses and the choice is
    /// checked 0.1 s later.
    /// </summary>
    public void OnPointerClickBtnYes()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        if (!_yesOn || !GameManager.Instance.isPlaying || currentSectionData is null || !_round.TakeJudgement())
        {
            return;
        }
        GameManager.Instance.isPlaying = false;
        StartYesAnimation();
        Invoke(nameof(CheckAnswer), YesDelay);
    }

    /// <summary>The check: right when the choice is the section's answer area; the outcome screen 1 s later.</summary>
    public void CheckAnswer() =>
        Invoke(_answer != 0 && _selectedItemNum == _answer ? nameof(ShowClearLayer) : nameof(ShowMissLayer), OutcomeDelay);

    /// <summary>The clear screen, without a fade (once per entry, while the screen is shown).</summary>
    public void ShowClearLayer() => _round.ShowClear();

    /// <summary>The miss screen, without a fade (once per entry, while the screen is shown).</summary>
    public void ShowMissLayer() => _round.ShowMiss();

    private void StartYesAnimation() => ButtonPulse.Start(_btnYesObj);

    private void StopYesAnimation() => ButtonPulse.Stop(_btnYesObj);
}
