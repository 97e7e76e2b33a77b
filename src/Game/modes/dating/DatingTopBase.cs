using Game.Kits.Screens;

namespace Game.Modes.Dating;

/// <summary>What the dating modes' title screens share: the privacy, music and store buttons with their log lines.</summary>
public abstract class DatingTopBase : TopLayerBase
{
    /// <summary>"btn_i", "btn_music" and "btn_review", bound on release, each with its log line.</summary>
    protected void BindLinks()
    {
        SetPointerUp(TitleNames.BtnPrivacy, () =>
        {
            OnClickPrivacyPolicy();
            Scene.Log.Info("OpenURL");
        });
        SetPointerUp(TitleNames.BtnMusic, () =>
        {
            Scene.Log.Info("音楽切り替え処理");
            OnClickMusic();
        });
        SetPointerUp(TitleNames.BtnReview, () =>
        {
            Scene.Log.Info("レビューボタンが押された時の処理.");
            OnClickReview();
        });
    }
}
