using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Riddle;

/// <summary>
/// The hub's result screen at a stage's end (when the next screen asks for it): it shows the finished stage's result
/// picture and text and leads on to the next stage, or to the stage list after the list's last stage. It saves nothing
/// on entry; the next screen has already saved the stage and moved the selection past it.
/// </summary>
public sealed partial class VovezResultLayer : ResultScreen
{
    public const string ResultPictureFolder = ContentPicture.ResultFolder;
    public const string DummyPictureName = "dummy";

    /// <summary>Not read by this screen.</summary>
    public bool _useQuestionIllust;

    protected override ModeRoad Road => HubRoad.Road;

    /// <summary>
    /// On every entry, in order: base entry, the selected stage, the finished stage's result, the share text, the
    /// result text to the top and the animated class-rank update. The share text names the stage the player has just
    /// finished (<see cref="ModeRoad.ShareTextOfFinishedStage"/>), the one whose result is shown.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        stage = Road.Selection.Stage;
        SetAnswerData();
        _shareText = Road.ShareTextOfFinishedStage(Scene);
        _panel?.ScrollToTop();
        VovezManager.Instance.SetClass(true);
    }

    /// <summary>
    /// The finished stage's result, as every result screen shows it; for the chat riddle of the review content
    /// (section -1) the Comment of the content's dummy record at the selection and the picture "dummy".
    /// </summary>
    protected override (string Text, string Picture, Section? Last) ResultOf(PlaySelection selection, IReadOnlyList<Section> sections)
    {
        if (selection.Section != -1)
        {
            return base.ResultOf(selection, sections);
        }
        var dummies = RemoteDataManager.Instance.Data?.dummy;
        var index = selection.StageNumber;
        var text = dummies is not null && index >= 0 && index < dummies.Count ? dummies[index].Comment ?? "" : "";
        return (text, DummyPictureName, null);
    }

    /// <summary>The next stage: the play screen is prepared and shown 0.1 seconds later.</summary>
    protected override void PlayNext() => PlayAfterPreparing();
}
