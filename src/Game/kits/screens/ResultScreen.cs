using Game.Framework;
using Game.Kits.Road;

namespace Game.Kits.Screens;

/// <summary>
/// Base of the result screens at a stage's end (when the answer screen asks for one): the finished stage's result
/// picture and text (the stage before the selection, which has moved on to the following stage, or past the list
/// after its last stage); the next button leads to the following stage or, after the list's last stage, to the
/// stage list with the selection back at the first stage.
/// </summary>
public abstract class ResultScreen : AfterScreen
{
    // Scene settings.

    /// <summary>Title format; {0} = the number, counted from 1, of the stage the selection names (the one after the finished stage).</summary>
    public string _titleText = "{0}";

    /// <summary>The result is shown as a picture ("answerImage"); off: the text "answer" is looked up and left as it is.</summary>
    public bool _useIllust = true;

    // Children and run state.
    protected AnswerPanel? _panel;
    protected StageData? stage;
    private StageData? _finished;

    /// <summary>The stage at the selected position, taken at entry (null after the list's last stage).</summary>
    public StageData? Stage => stage;

    /// <summary>The finished stage whose result is shown (the one before the selection), or null when there is none.</summary>
    public StageData? FinishedStage => _finished;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [Road.PlayScreen, Road.StageListScreen];

    /// <summary>Once, at registration: base creation, the children and the three buttons (each with the click sound first).</summary>
    public override void Create()
    {
        base.Create();
        _panel = new AnswerPanel(this, _useIllust);
        this.BindButton(BtnNextName, OnPointerClickBtnNext);
        this.BindButton(BtnShareName, OnPointerClickBtnShare);
        this.BindButton(BtnListName, OnPointerClickBtnList);
    }

    /// <summary>Before the screen is shown: the result text goes to the top.</summary>
    public override void PreInitialize() => _panel?.ScrollToTop();

    /// <summary>
    /// Shows the finished stage: the title with the selected stage's number counted from 1; the result of its last
    /// section (<see cref="ResultOf"/>) with the picture from "illust/result/". A missing stage is logged and leaves the
    /// screen empty. DECIDED: a section without a result text shows its answer text, and one without a result
    /// picture (none named, or none found) shows its answer picture from "illust/answer/", so the screen is never
    /// left blank. Returns the section shown (null when none).
    /// </summary>
    public Section? SetAnswerData()
    {
        var selection = Road.Selection;
        _panel?.SetTitle(_titleText, selection.StageNameNumber + 1);
        _finished = selection.StageAt(selection.StageNumber - 1);
        if (_finished?.Section is not { Count: > 0 } sections)
        {
            Scene.Log.Warning($"### {GameObject.Name}: no finished stage {selection.StageNumber - 1} with sections; no result to show");
            _panel?.SetText("");
            _panel?.Picture?.GameObject.SetActive(false);
            return null;
        }
        var (text, picture, last) = ResultOf(selection, sections);
        _panel?.SetText(text);
        _panel?.ScrollToTop();
        if (_panel?.Picture is { } image)
        {
            image.GameObject.SetActive(true);
            var sprite = picture.Length == 0 ? null : _panel.LoadPicture(ContentPicture.ResultFolder, picture);
            if (sprite is null && last is not null)
            {
                // No result picture of its own: the section's answer picture stands in.
                sprite = _panel.LoadPicture(ContentPicture.AnswerFolder, ContentPicture.Name(last.AnswerImage, jpgToo: true));
            }
            image.Sprite = sprite;
        }
        return last;
    }

    /// <summary>
    /// What the finished stage's result is: its last section's ResultText (or else its Answer) and its ResultImage
    /// (".png" removed, or else ".jpg"), and that section.
    /// </summary>
    protected virtual (string Text, string Picture, Section? Last) ResultOf(PlaySelection selection, IReadOnlyList<Section> sections)
    {
        var last = sections[^1];
        var text = string.IsNullOrEmpty(last.ResultText) ? last.Answer ?? "" : last.ResultText;
        return (text, ContentPicture.Name(last.ResultImage, jpgToo: true), last);
    }

    /// <summary>The next play of the stage the selection names (the next button found one).</summary>
    protected abstract void PlayNext();

    /// <summary>
    /// "btn_next" (after the click sound): after the list's last stage the position goes back to the first stage
    /// (saved) and the stage list follows; otherwise the play screen for the stage the selection names.
    /// </summary>
    public void OnPointerClickBtnNext() => NextStageOr(PlayNext);
}
