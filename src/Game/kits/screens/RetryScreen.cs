using Game.Ads;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Ui;

namespace Game.Kits.Screens;

/// <summary>
/// Base of the retry screens after a miss: try the same section again ("btn_retry"), see the answer after a rewarded
/// video ("btn_answer"; the granted reward leads to the clear screen, which counts the section as passed), share
/// ("btn_share", where the screen has it) and the stage list ("btn_list"). One road at a time: from the "yes" on the
/// answer offer until that video is over, the buttons take no tap, and a reward that comes after the player has
/// left leads nowhere. The modes differ in the offer's language and in how the retry switches.
/// </summary>
public abstract partial class RetryScreen : AfterScreen
{
    public const string BtnRetryName = "btn_retry";
    public const string BtnAnswerName = "btn_answer";

    /// <summary>
    /// Scene setting: the retry returns to the play screen the miss came from (the play screen entered last,
    /// <see cref="GameManager.CurrentPlayScreen"/>), for a scene whose sections take turns on two play screens; off,
    /// or when that screen is not registered, the mode's play screen.
    /// </summary>
    public bool _retryOnCurrentPlayScreen;

    /// <inheritdoc/>
    protected override string PlayScreenName =>
        _retryOnCurrentPlayScreen && GameManager.Instance.CurrentPlayScreen is { } played && LayerManager.Instance.HasLayer(played)
            ? played
            : base.PlayScreenName;

    /// <summary>The retry prepares the play screen first.</summary>
    protected virtual bool PrepareRetry => true;

    /// <summary>The header is shown after the retry's cross-fade.</summary>
    protected virtual bool RetryShowsHeader => true;

    /// <summary>The screen has a share button.</summary>
    protected virtual bool HasShareButton => true;

    /// <summary>The answer-video prompt is Japanese in every language; otherwise it speaks the device's language.</summary>
    protected virtual bool AnswerPromptInJapanese => false;

    /// <summary>
    /// The answer-video offer: the answer-video prompt (<see cref="AdvertisingManager.ShowAnswer(Action, bool)"/>)
    /// whose "yes" asks for the rewarded video, <paramref name="onReward"/> running on its reward; "no", "close", a
    /// video that is not ready or one closed early leave the screen as it is. A mode whose prompt has texts of its
    /// own shows them here.
    /// </summary>
    protected virtual void OfferAnswerVideo(Action onReward) => AdvertisingManager.Instance.ShowAnswer(onReward, AnswerPromptInJapanese);

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [PlayScreenName, Road.StageListScreen, Road.AfterScreensList, Road.Screens.Clear];

    /// <summary>"btn_list" (after the click sound): the paged list when the scene's paged-list switch is on and the mode has one, else the stage list.</summary>
    public override void OnPointerClickBtnList() => Road.ShowAfterScreensList();

    /// <summary>
    /// Once, at registration: binds the buttons only (no base creation step), each with the click sound first and
    /// each waiting while the answer video asked for from here is pending.
    /// </summary>
    public override void Create()
    {
        this.BindButton(BtnRetryName, OnPointerClickBtnRetry, () => AnswerVideoPending);
        this.BindButton(BtnAnswerName, OnPointerClickBtnAnswer, () => AnswerVideoPending);
        this.BindButton(BtnListName, OnPointerClickBtnList, () => AnswerVideoPending);
        if (HasShareButton)
        {
            this.BindButton(BtnShareName, OnPointerClickBtnShare, () => AnswerVideoPending);
        }
    }

    /// <summary>"btn_retry" (after the click sound): the same section again; the play screen asks its question at once, without the stage intro.</summary>
    public void OnPointerClickBtnRetry()
    {
        var selection = Road.Selection;
        // A play screen of the mode's own for such a mark (the review chat riddle) takes it back itself.
        if (!selection.HasSection && PlayScreenName == Road.PlayScreen)
        {
            // A play marked with a section the stage does not have (the review chat riddle's -1): the play screen
            // would put another section in its place, so there is nothing to try again here.
            Scene.Log.Warning($"### {GameObject.Name}: stage {selection.StageNumber}, section {selection.Section} is no section to retry; back to the stage list");
            Road.ShowStageList();
            return;
        }
        selection.IsRetry = true;
        if (PrepareRetry)
        {
            LayerManager.Instance.PreInitialize(PlayScreenName);
        }
        LayerManager.Instance.ChangeLayer(PlayScreenName, RetryShowsHeader);
    }

    /// <summary>"btn_answer" (after the click sound): the answer-video offer; only a granted reward leads on.</summary>
    public void OnPointerClickBtnAnswer() => OfferAnswerVideo(OnAnswerRewarded);

    /// <summary>A rewarded video asked for from here is not over yet (the buttons wait).</summary>
    public bool AnswerVideoPending => ModeRoad.WaitsForVideo;

    /// <summary>
    /// The granted reward of the answer video: the clear screen with the header shown, when this screen is still the
    /// one shown. A reward that comes after the player has gone elsewhere is logged and leads nowhere.
    /// </summary>
    public void OnAnswerRewarded()
    {
        if (LayerManager.Instance.LayerNanme != GameObject.Name)
        {
            Scene.Log.Warning("### " + GameObject.Name + ": the answer video's reward came after the screen was left; it leads nowhere");
            return;
        }
        LayerManager.Instance.ChangeLayer(Road.Screens.Clear, true);
    }

    /// <summary>
    /// The played section's wrong answer: "explane/Text" = its BadAnswer, "answerImage" = <paramref name="folder"/> +
    /// BadAnswerImage (the path logged). A section without a wrong-answer text has nothing to show: the text and the
    /// picture are hidden.
    /// </summary>
    public void SetAnswerData(string folder)
    {
        var section = Road.Selection.SectionOrLog(Scene, GameObject.Name);
        var text = GameObject.Find(UiKit.Names.ExplanationText)?.GetComponent<Engine.UI.Text>();
        var explanation = GameObject.Find(UiKit.Names.Explanation);
        var image = GameObject.Find(UiKit.Names.AnswerImage)?.GetComponent<Engine.UI.Image>();
        var shown = !string.IsNullOrEmpty(section?.BadAnswer);
        explanation?.SetActive(shown);
        image?.GameObject.SetActive(shown);
        if (!shown)
        {
            return;
        }
        if (text is not null)
        {
            text.Content = section!.BadAnswer!;
        }
        if (image is not null)
        {
            var name = ContentPicture.Name(section!.BadAnswerImage);
            Scene.Log.Info(folder + name);
            image.Sprite = name.Length == 0 ? null : ContentPicture.Load(Scene, GameObject.Name, folder, name);
        }
    }
}
