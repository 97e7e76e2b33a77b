using Game.Content;
using Game.Kits.Screens;
using Game.Services;

namespace Game.Modes.Dating;

/// <summary>
/// The result screen "DateResultLayer": the part's points (the score sum times 5), the high score kept, and on the
/// part's first completion with 60 points or more a key and a heart (with the key picture and the particle); the part
/// is marked completed whatever the points. Its buttons lead back to the list or share the result.
/// </summary>
public sealed partial class DateResultLayer : DatingResultBase<DateManager>
{
    /// <summary>Points per score.</summary>
    public const int ScoreFactor = 5;

    protected override int PointsPerScore => ScoreFactor;

    protected override string ListScreen => DatingRoad.Road.StageListScreen;

    protected override bool RewardParticleOnEveryGoodResult => false;

    public override void Create()
    {
        base.Create();
        this.BindButton(Names.BtnEnd, () =>
        {
            Scene.Log.Info("LevelCompleted");
            BackToList();
        });
        this.BindButton(Names.BtnList, BackToList);
        this.BindButton(Names.BtnReview, () => ShareManager.Instance.Share(_shareText, false));
    }

    /// <summary>One key and one heart, with the key picture and (when set) the particle.</summary>
    protected override void Reward(StageData character)
    {
        GameObject.Find(Names.KeyImage)?.SetActive(true);
        DateManager.AddKey();
        DateManager.AddHeart();
        if (useParticle)
        {
            Invoke(nameof(PlayParticle), DateQuestionPanel.ParticleDelay);
        }
    }
}
