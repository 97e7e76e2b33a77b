using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Content;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Road;
using Game.Kits.Screens;
using Kuv.LayerUtility;

namespace Game.Modes.ExamList;

/// <summary>
/// "AddModeIllustCommentary": the hub's add-on picture commentary. It shows the selected stage's picture with the
/// question dialog open over it; the player asks for the answer whenever ready and gets the section's answer picture
/// and commentary. Nothing is judged, counted or saved: the position it reaches is the run's selection only.
/// </summary>
public sealed partial class AddModeIllustCommentary : LayerBase
{
    public enum State
    {
        Play = 0,
        Next = 1,
    }

    /// <summary>Where back, the list button and the end of the list return.</summary>
    public const string TitleScreen = "VovezTopLayer";

    /// <summary>Seconds the question dialog's opening keeps other dialogs off.</summary>
    public const float DialogDispTime = 0.5f;

    // Scene settings.

    /// <summary>The section markers, one per section of the longest stage; each has a child text "Text".</summary>
    public List<GameObject> _progressList = [];

    public Sprite? _progresOffImage;
    public Sprite? _progresOnImage;
    public Color _progresOffColor = Color.White;
    public Color _progresOnColor = Color.White;

    // Children.
    private GameObject? _play;
    private GameObject? _next;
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

    public override void Create()
    {
        base.Create();
        _play = GameObject.Find(Names.Play);
        _next = GameObject.Find(Names.Next);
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
        SetStage();
        SetLayer(State.Play);
    }

    /// <summary>"Play" shown exactly for <see cref="State.Play"/>, "Next" exactly for <see cref="State.Next"/>.</summary>
    public void SetLayer(State state)
    {
        Layer = state;
        _play?.SetActive(state == State.Play);
        _next?.SetActive(state == State.Next);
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

    private void SetMarkers(int count, int current)
    {
        for (var i = 0; i < _progressList.Count; i++)
        {
            var marker = _progressList[i];
            marker.SetActive(i < count);
            var on = i == current;
            if (marker.GetComponent<Image>() is { } image)
            {
                image.Sprite = on ? _progresOnImage : _progresOffImage;
            }
            if (marker.Find("Text")?.GetComponent<Text>() is { } text)
            {
                text.Color = on ? _progresOnColor : _progresOffColor;
            }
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

    private void Back() => LayerManager.Instance.ChangeLayer(TitleScreen, true);

    /// <summary>
    /// The next section, or the next stage's first; <paramref name="play"/> stays on the screen with it, unless the
    /// list's end was passed (the position back at the first stage): then, as with the list button, the hub's title.
    /// </summary>
    public void NextStage(bool play)
    {
        var gm = GameManager.Instance;
        var list = RemoteDataManager.Instance.GetData() ?? [];
        var (s, c, wrapped) = AddOnPosition.Next(gm.SelectStageNumber, gm.CurrentSection, list.Count,
            k => k >= 0 && k < list.Count ? list[k].Section?.Count ?? 0 : 0);
        gm.SelectStageNumber = s;
        gm.CurrentSection = c;
        if (play && !wrapped)
        {
            SetStage();
            SetLayer(State.Play);
            return;
        }
        Back();
    }

    /// <summary>The settings' share text with the stage's name and the section counted from 1; no screenshot.</summary>
    public void Share() =>
        Services.ShareManager.Instance.Share(ModeRoad.FormatShareText(Scene, stage?.StageName, GameManager.Instance.CurrentSection), false);
}
