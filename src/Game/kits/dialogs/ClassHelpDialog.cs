using Game.Ads;
using Game.Framework;

namespace Game.Kits.Dialogs;

/// <summary>
/// "ClassHelpDialog": explains the class rank. "btn_close" and "btn_batu" hide it with its fade-out and give play
/// input back 0.5 s later; "btn_reset" asks for a rewarded video and, only when the video grants its reward, resets
/// the progress (<see cref="ResetProgress"/>).
/// </summary>
public sealed partial class ClassHelpDialog : DialogBase
{
    public const float PlayInputDelay = 0.5f;
    public const string StageListName = "VovezStageSelectLayer";

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [StageListName];

    public override void Create()
    {
        base.Create();
        SetPointerClick(Names.BtnClose, OnPointerClickBtnClose);
        SetPointerClick(Names.BtnBatu, OnPointerClickBtnClose);
        SetPointerClick(Names.BtnReset, OnPointerClickBtnReset);
    }

    public void OnPointerClickBtnClose()
    {
        Invoke(nameof(SetIsPlaying), PlayInputDelay);
        Hide(true);
    }

    /// <summary>Asks for a rewarded video; the reset runs only from its reward (a video closed early changes nothing).</summary>
    public void OnPointerClickBtnReset()
    {
        AdvertisingManager.Instance.ShowReward(ResetProgress);
    }

    /// <summary>
    /// The reward of the reset: every progress record marked Clear becomes Open (the cleared-section keys stay) and the
    /// save snapshot is rebuilt; the class points go back to <see cref="VovezManager.initPoint"/> and the class is
    /// updated without animation (which saves); the dialog closes; the hub's stage list is switched in at once.
    /// </summary>
    public void ResetProgress()
    {
        var game = GameManager.Instance;
        var records = new HashSet<LevelSaveData>(ReferenceEqualityComparer.Instance);
        records.UnionWith(game.LevelSaveDatas.Values);
        records.UnionWith(game.LevelSaveDataList);
        foreach (var record in records)
        {
            if (record.status == (int)StageStatus.Clear)
            {
                record.status = (int)StageStatus.Open;
            }
        }
        game.Save();
        var rank = VovezManager.Instance;
        rank.ClassPoint = rank.initPoint;
        rank.SetClass(false);
        OnPointerClickBtnClose();
        LayerManager.Instance.SetLayer(StageListName);
    }

    /// <summary>Gives play input back (<see cref="GameManager.isPlaying"/> = true).</summary>
    public void SetIsPlaying()
    {
        if (GameManager.Exists)
        {
            GameManager.Instance.isPlaying = true;
        }
    }
}
