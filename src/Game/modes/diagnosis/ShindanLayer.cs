using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Kits.Screens;
using Game.Services;
using Kuv.LayerUtility;

namespace Game.Modes.Diagnosis;

/// <summary>
/// The single-screen diagnosis "ShindanLayer" of the case road: the question at the selection of the stage's
/// Section list with its answers, and the confirmation as a panel of the same screen. An answer shows the panel
/// with its mark 0.25 s later and may be changed until yes; no hides the panel again; one yes per entry keeps the
/// answer and leads to "ConfirmLayer" 0.26 s later, nothing scored. Back leads to "StageSelectLayer".
/// </summary>
public sealed partial class ShindanLayer : ShindanQuestionBase
{
    public const float PanelDelay = 0.25f;
    public const float NoDelay = 0.2f;
    public const float SwitchDelay = 0.26f;

    /// <summary>The built-in marks of the answers: this + "A" to "D".</summary>
    public const string ChoicePicture = "illust/choice_";

    private GameObject? _shindanSelect;
    private GameObject? _shindanConfirm;
    private GameObject? _tutorialDialog;
    private Image? _selectedImage;
    private Image? _resultImage;
    private Text? _stageText;
    private Text? _headerText;
    private int _selectedItemNum = -1;

    /// <summary>The answer chosen on the screen and not confirmed yet (-1: none).</summary>
    public int SelectedItemNum => _selectedItemNum;

    /// <summary>The confirmation panel is shown.</summary>
    public bool ConfirmShown => _shindanConfirm?.ActiveSelf ?? false;

    protected override IReadOnlyList<Section>? Questions(StageData? stage) => stage?.Section;

    protected override string ConfirmationScreen => nameof(Case.ConfirmLayer);

    protected override string BackScreen => nameof(Case.StageSelectLayer);

    protected override float OutcomeDelay => SwitchDelay;

    protected override bool HasShare => false;

    public override void Create()
    {
        base.Create();
        _shindanSelect = GameObject.Find(Names.Select);
        _shindanConfirm = GameObject.Find(Names.Confirm);
        _tutorialDialog = GameObject.Find(Names.Tutorial);
        _selectedImage = GameObject.Find(Names.SelectedImage)?.GetComponent<Image>();
        _resultImage = GameObject.Find(Names.ResultImage)?.GetComponent<Image>();
        _stageText = GameObject.Find(Names.StageText)?.GetComponent<Text>();
        _headerText = GameObject.Find(Names.HeaderStageText)?.GetComponent<Text>();
        _shindanConfirm?.SetActive(false);
        this.BindButton(Names.BtnYes, OnPointerClickBtnYes);
        SetPointerClick(Names.BtnNo, OnPointerClickBtnNo);
        PlayPanels.BindTutorial(this, () => _tutorialDialog);
    }

    /// <summary>Every entry starts with no answer chosen and the panel down: a step still pending from the last visit is called off.</summary>
    public override void Initialize()
    {
        CancelInvoke();
        _selectedItemNum = -1;
        _shindanConfirm?.SetActive(false);
        base.Initialize();
    }

    /// <summary>
    /// The entry's labels: the title plate, its text, the case number and the stage picture hidden; the case number
    /// from the selected stage's name (not a number: logged, its position instead), the header's stage number in
    /// three digits; the answer panel shown; the how-to on a first play when the scene uses it.
    /// </summary>
    protected override void EnterQuestion(int section)
    {
        var game = GameManager.Instance;
        foreach (var name in new[] { Names.Title, Names.TitleText, Names.StageText, Names.StageImage })
        {
            GameObject.Find(name)?.SetActive(false);
        }
        if (!int.TryParse(game.SelectStageName, NumberStyles.Integer, CultureInfo.InvariantCulture, out var stageName))
        {
            Scene.Log.Warning($"### {GameObject.Name}: the stage name \"{game.SelectStageName}\" is not a number; the case number is the stage's position");
            stageName = game.SelectStageNumber;
        }
        if (_stageText is not null)
        {
            _stageText.Content = "CASE " + (stageName + 1).ToString(CultureInfo.InvariantCulture);
        }
        if (_headerText is not null)
        {
            _headerText.Content = (game.SelectStageNumber + 1).ToString("D3", CultureInfo.InvariantCulture);
        }
        _shindanSelect?.SetActive(true);
        _tutorialDialog?.SetActive(game.useTutorial && !GameManager.IsTutorialPlayed());
    }

    /// <summary>
    /// Answer <paramref name="n"/> (1 to 4), until yes: the click sound; the panel's mark for it (answers past C
    /// show D's), the result picture cleared; the panel 0.25 s later. A later answer replaces the choice and its mark.
    /// </summary>
    public override void OnPointerClickAnswer(int n)
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        if (_round.IsJudged)
        {
            return;
        }
        if (_selectedImage is not null)
        {
            var path = ChoicePicture + (n switch { 1 => "A", 2 => "B", 3 => "C", _ => "D" });
            _selectedImage.Sprite = Scene.Services.Resources.LoadSprite(path);
        }
        if (_resultImage is not null)
        {
            _resultImage.Sprite = null;
            _resultImage.Enabled = false;
        }
        _selectedItemNum = n;
        CancelInvoke(nameof(ShowShindanConfirm));
        Invoke(nameof(ShowShindanConfirm), PanelDelay);
    }

    /// <summary>
    /// Yes, once per entry and only with an answer chosen: the answer kept as the selection's answer, the panel down
    /// 0.25 s later and "ConfirmLayer" 0.26 s later; back and the band's dialogs take no tap meanwhile.
    /// </summary>
    public void OnPointerClickBtnYes()
    {
        var chosen = _selectedItemNum;
        if (chosen < 1)
        {
            Scene.Log.Warning($"### {GameObject.Name}: yes with no answer chosen; nothing is kept");
            return;
        }
        if (!_round.Judge(true))
        {
            return;
        }
        GameManager.Instance.SelectedShindanNum = chosen;
        _selectedItemNum = -1;
        Invoke(nameof(HideShindanConfirm), PanelDelay);
    }

    /// <summary>No, until yes: the cancel sound, the choice dropped and the panel down 0.2 s later.</summary>
    public void OnPointerClickBtnNo()
    {
        if (_round.IsJudged)
        {
            return;
        }
        SoundManager.Instance.Play("cancel");
        _selectedItemNum = -1;
        CancelInvoke(nameof(ShowShindanConfirm));
        Invoke(nameof(HideShindanConfirm), NoDelay);
    }

    public void ShowShindanConfirm() => _shindanConfirm?.SetActive(true);

    public void HideShindanConfirm() => _shindanConfirm?.SetActive(false);
}
