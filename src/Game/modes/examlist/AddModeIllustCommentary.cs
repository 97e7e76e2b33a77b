using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Content;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;

namespace Game.Modes.ExamList;

/// <summary>
/// "AddModeIllustCommentary": the hub's add-on picture commentary. It shows the selected stage's picture with the
/// question dialog open over it; the player asks for the answer whenever ready and gets the section's answer picture
/// and commentary. Nothing is judged, counted or saved: the position it reaches is the run's selection only.
/// </summary>
public sealed partial class AddModeIllustCommentary : AddOnScreen
{
    public enum State
    {
        Play = 0,
        Next = 1,
    }

    /// <summary>Seconds the question dialog's opening keeps other dialogs off.</summary>
    public const float DialogDispTime = 0.5f;

    // Children.
    private Image? _stageImage;
    private Image? _answerImage;
    private Text? _answerText;

    private StageData? stage;
    private Section? section;

    /// <summary>The panel shown.</summary>
    public State Layer { get; private set; }

    /// <summary>The stage shown, null when the selection has none.</summary>
    public StageData? Stage => stage;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [TitleScreen, QuestionDialog.DialogName, nameof(ConfigDialog)];

    // The position is the run's selection, which the hub sets before each visit; the list is the main one.
    protected override (int Stage, int Section) Position
    {
        get => (GameManager.Instance.SelectStageNumber, GameManager.Instance.CurrentSection);
        set => (GameManager.Instance.SelectStageNumber, GameManager.Instance.CurrentSection) = value;
    }

    protected override int StageCount => RemoteDataManager.Instance.GetData()?.Count ?? 0;

    protected override int SectionCount(int k) =>
        RemoteDataManager.Instance.GetData() is { } list && k >= 0 && k < list.Count ? list[k].Section?.Count ?? 0 : 0;

    protected override string? StageName => stage?.StageName;

    protected override void PlayPosition()
    {
        SetStage();
        SetLayer(State.Play);
    }

    public override void Create()
    {
        base.Create();
        FindPanels(Names.Play, Names.Next);
        _stageImage = GameObject.Find(Names.StageImage)?.GetComponent<Image>();
        _answerImage = GameObject.Find(Names.AnswerImage)?.GetComponent<Image>();
        _answerText = GameObject.Find(Names.AnswerText)?.GetComponent<Text>();
        this.BindButton(Names.PlayBack, Back);
        this.BindButton(Names.PlaySetting, () => ShowDialog(nameof(ConfigDialog)));
        this.BindButton(Names.PlayQuestion, () => ShowDialog(QuestionDialog.DialogName));
        this.BindButton(Names.PlayNext, () => SetLayer(State.Next));
        this.BindButton(Names.NextList, () => NextStage(false));
        this.BindButton(Names.NextNext, () => NextStage(true));
        this.BindButton(Names.NextShare, Share);
    }

    public override void PreInitialize()
    {
    }

    public override void Initialize()
    {
        base.Initialize();
        PlayPosition();
    }

    /// <summary>"Play" shown exactly for <see cref="State.Play"/>, "Next" exactly for <see cref="State.Next"/>.</summary>
    public void SetLayer(State state)
    {
        Layer = state;
        ShowPanel((int)state);
    }

    /// <summary>
    /// The selected stage and section: the stage picture, the answer picture and commentary, the markers; then the
    /// question dialog opens at once. DECIDED: a selection outside the list is logged and leaves empty pictures and
    /// text with back working, and no dialog.
    /// </summary>
    public void SetStage()
    {
        var gm = GameManager.Instance;
        var list = RemoteDataManager.Instance.GetData();
        stage = list is not null && gm.SelectStageNumber >= 0 && gm.SelectStageNumber < list.Count ? list[gm.SelectStageNumber] : null;
        section = stage?.Section is { } sections && gm.CurrentSection >= 0 && gm.CurrentSection < sections.Count ? sections[gm.CurrentSection] : null;
        if (section is null)
        {
            Scene.Log.Error($"### {nameof(AddModeIllustCommentary)}: stage {gm.SelectStageNumber} has no section {gm.CurrentSection}; nothing to show");
        }
        SetPicture(_stageImage, section is null ? null : ContentPicture.Load(Scene, nameof(AddModeIllustCommentary), ContentPicture.StageFolder, stage!.Illust ?? section.Illust));
        SetPicture(_answerImage, section is null ? null : ContentPicture.Load(Scene, nameof(AddModeIllustCommentary), ContentPicture.AnswerFolder, section.AnswerImage));
        if (_answerText is not null)
        {
            _answerText.Content = section?.Answer ?? "";
        }
        SetMarkers(stage?.Section?.Count ?? 0, gm.CurrentSection);
        if (section is null)
        {
            return;
        }
        gm.isPlaying = true;
        ShowDialog(QuestionDialog.DialogName);
    }

    private static void SetPicture(Image? image, Sprite? sprite)
    {
        if (image is not null)
        {
            image.Sprite = sprite;
        }
    }

    /// <summary>Only while the shared gate is open: it closes and the dialog shows; the dialog reopens it when it closes.</summary>
    public void ShowDialog(string name)
    {
        var gm = GameManager.Instance;
        if (!gm.isPlaying)
        {
            return;
        }
        gm.isPlaying = false;
        UIManager.Instance.DialogDispTime = DialogDispTime;
        UIManager.Instance.ShowDialog(name);
    }
}
