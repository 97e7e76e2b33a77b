using Game.Framework;
using Game.Kits.Screens;

namespace Game.Modes.Riddle;

/// <summary>
/// The case title card of comparison stages: closing it leads into the BEFORE picture of a stage that has one (the
/// question comes after the change to AFTER), or asks the question at once for a stage without it (logged: the
/// comparison is skipped).
/// </summary>
public sealed class ComparisonPlayTitleLayer : VovezPlayTitleLayer
{
    public const string StageFolder = VovezPlayLayer.StagePictureFolder;

    public override void Close()
    {
        if (!GameObject.ActiveSelf)
        {
            return;
        }
        if (_isStartImage)
        {
            base.Close();
            return;
        }
        CancelInvoke(nameof(Close));
        GameObject.SetActive(false);
        var play = LayerManager.Instance.GetLayer(nameof(VovezPlayLayer)) as VovezPlayLayer;
        var stage = HubRoad.Road.Selection.Stage;
        var view = play?.GetComponent<ComparisonPlayLayer>();
        if (!string.IsNullOrEmpty(stage?.Illust) && view is not null)
        {
            view.ShowBefore(Kits.Screens.ContentPicture.Load(Scene, nameof(ComparisonPlayTitleLayer), StageFolder, stage.Illust));
        }
        else
        {
            Scene.Log.Error($"### ComparisonPlayTitleLayer: stage {GameManager.Instance.SelectStageNumber} has no BEFORE picture (Illust); the question is asked at once");
            QuestionCallback?.Invoke();
        }
        Scene.Destroy(GameObject);
    }
}
