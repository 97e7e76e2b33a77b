using Engine.Tweening;
using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Riddle;

/// <summary>
/// The hub's answer screen after a clear: it shows the answer of the section just played, saves the progress, sends
/// the campaign attribution event once, evaluates the class rank, and leads on to the next section, the score or
/// result screen at a stage's end, or the stage list after the list's last stage.
/// </summary>
public sealed partial class VovezNextLayer : NextScreen
{
    /// <summary>The stage picture is also shown ("questionImage"), blinking (scene setting).</summary>
    public bool _useQuestionIllust;

    private Image? _questionImage;

    protected override ModeRoad Road => HubRoad.Road;

    /// <summary>Once, at registration: as every answer screen, and the blinking question picture with its switch.</summary>
    public override void Create()
    {
        base.Create();
        if (_useQuestionIllust)
        {
            _questionImage = GameObject.Find(Names.QuestionImage)?.GetComponent<Image>();
        }
    }

    /// <summary>
    /// On every entry (see <see cref="NextScreen.Initialize"/>): the answer, the progress save and the attribution
    /// check (after the save); then the animated class-rank update. DECIDED: when the selection names no section (a
    /// section index outside the stage, as the review content's chat riddle passes), nothing is shown, saved or
    /// sent, and the next button leads to the stage list.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        VovezManager.Instance.SetClass(true);
    }

    protected override void EnterSection(StageData played, Section section, PlaySelection selection)
    {
        SetAnswerData();
        SetSaveData(played);
        CheckTenjin(played);
    }

    protected override bool PlayIsMojiire() => LayerManager.Instance.GetLayer(Road.PlayScreen) is VovezPlayLayer play && play.IsMojire();

    /// <summary>"btn_next" (after the click sound): the blinking question picture stops, then the road on (see <see cref="NextScreen.OnPointerClickBtnNext"/>).</summary>
    public override void OnPointerClickBtnNext()
    {
        if (_useQuestionIllust && _questionImage is not null)
        {
            _questionImage.KillTweens();
            _questionImage.TweenFade(1f, 0.1f);
        }
        base.OnPointerClickBtnNext();
    }

    /// <summary>The next section: the play screen is prepared and cross-faded to 0.1 seconds later.</summary>
    protected override void PlayNext() => PlayAfterPreparing();
}
