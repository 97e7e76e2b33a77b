using Game.Ads;
using Game.Framework;
using Game.Services;

namespace Game.Modes.TwoChoice;

// The reward lock: every RewardLock-th stage, first reached, waits for a rewarded video.
public sealed partial class NitakuNextLayer
{
    public const string UnlockMessage = "リワード動画を見て次のステージを開放しますか？";

    /// <summary>The reward lock applies (the scene's switch).</summary>
    public bool _useRewardLock;

    private bool _checkRewardLock;

    /// <summary>The lock was applied at this entry: the next button offers the unlock.</summary>
    public bool CheckRewardLock => _checkRewardLock;

    /// <summary>
    /// With the switch, right after a stage's end (section 0): when the status record's RewardLock is not 0 and the
    /// new stage's position is a multiple of it, and that stage exists and its record is open (a cleared stage never
    /// locks again), its record is locked and the selection and the resume position go back to the finished stage
    /// (section 0), saved.
    /// </summary>
    public void ApplyRewardLock()
    {
        var game = GameManager.Instance;
        var period = RemoteDataManager.Instance.GetStatus()?.RewardLock ?? 0;
        var position = game.LastCompletedStage;
        var stages = Road.Selection.Stages?.Count ?? 0;
        if (!_useRewardLock || game.CurrentSection != 0 || period <= 0 || position <= 0 || position % period != 0
            || position >= stages || game.GetLevelSaveData(position).Status != StageStatus.Open)
        {
            return;
        }
        game.GetLevelSaveData(position).status = (int)StageStatus.Lock;
        game.LastCompletedStage = position - 1;
        game.SelectStageNumber -= 1;
        game.SaveLastStage();
        game.SaveLastSection();
        game.Save();
        _checkRewardLock = true;
    }

    /// <summary>
    /// "btn_list": the stage list without the next-step flag, so a list play after an offer whose video did not run
    /// runs its intro once.
    /// </summary>
    public override void OnPointerClickBtnList() => Road.DropNextPlay();

    /// <summary>
    /// The native yes/no dialog: yes shows the rewarded video, whose granted reward opens the locked stage, makes it
    /// the resume position and plays its first section; no leads to the stage list (the lock stays). A video that is
    /// not ready or not finished leaves the screen and the lock as they are.
    /// </summary>
    private void OfferUnlock()
    {
        var game = GameManager.Instance;
        var last = game.LastCompletedStage + 1;
        var select = game.SelectStageNumber + 1;
        ModelManager.Instance.ShowNativeSelectDialog(UnlockMessage, () => AdvertisingManager.Instance.ShowReward(() =>
        {
            game.LastCompletedStage = last;
            game.SelectStageNumber = select;
            game.GetLevelSaveData(last).status = (int)StageStatus.Open;
            game.SaveLastStage();
            game.SaveLastSection();
            game.Save();
            _checkRewardLock = false;
            Kits.Road.ModeRoad.MarkNextPlay();
            LayerManager.Instance.ChangeLayer(Road.PlayScreen, true);
        }), () => Road.DropNextPlay());
    }
}
