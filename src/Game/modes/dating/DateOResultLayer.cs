using Game.Content;
using Game.Kits.Screens;
using Game.Services;

namespace Game.Modes.Dating;

/// <summary>
/// The variant's result screen "DateOResultLayer": the points (the score sum times 10), the best kept, and on the
/// part's first completion with 60 points or more a heart and the first locked character of the same gender opened;
/// the part is marked completed whatever the points. Its buttons lead to the list, share the result and ask for a review.
/// </summary>
public sealed partial class DateOResultLayer : DatingResultBase<DateOriginalManager>
{
    public const int ScoreFactor = 10;

    protected override int PointsPerScore => ScoreFactor;

    protected override string ListScreen => DatingVariantRoad.Road.StageListScreen;

    public override void Create()
    {
        base.Create();
        this.BindButton(Names.BtnEnd, () =>
        {
            Scene.Log.Info("LevelCompleted");
            BackToList();
        });
        SetPointerClick(Names.BtnShare, () =>
        {
            Scene.Log.Info("シェアボタンが押された時の処理.");
            ShareManager.Instance.Share(_shareText, false);
        });
        // The review button asks every time, whatever the count holds.
        this.BindButton(Names.BtnReview, () =>
        {
            GameManager.UpdateReviewCount();
            ModelManager.Instance.ShowDeviceReview();
            GameManager.SetReviewCount(0);
        });
    }

    /// <summary>A heart, and the first character of the content list with the same gender that is neither open from the start nor opened.</summary>
    protected override void Reward(StageData character)
    {
        DateOriginalManager.AddHeart();
        foreach (var c in RemoteDataManager.Instance.GetData() ?? [])
        {
            if (c.Gender == character.Gender && c.FirstOpen != 1 && !DateOriginalManager.GetOpenedStage(c.StageId))
            {
                DateOriginalManager.SetOpenedStage(c.StageId);
                Scene.Log.Info("### Result Set Opened Stage = " + c.StageId);
                return;
            }
        }
    }
}
