using Game.Framework;
using Game.Kits.Road;
using Game.Services;
using Kuv.LayerUtility;

namespace Game.Kits.Screens;

/// <summary>
/// Base of the screens after a play screen (clear, miss, next, retry, score, result): the mode's road, the share
/// text of the entry and the buttons they share: share, the stage list, and the next play after the play screen
/// was prepared. The buttons are bound with the click sound first (<see cref="ScreenButtons.BindButton(LayerBase, string, Action)"/>),
/// so their handlers do what follows it.
/// </summary>
public abstract class AfterScreen : LayerBase
{
    /// <summary>Seconds between preparing the play screen and the cross-fade to it.</summary>
    public const float PlayDelay = 0.1f;

    /// <summary>The particle of a passed section or stage, its delay after the entry and its place.</summary>
    public const string ClearParticleName = "clear";
    public const float ParticleDelay = 0.1f;
    public static readonly System.Numerics.Vector3 ParticlePosition = new(0, 2, 10);

    public const string BtnNextName = "btn_next";
    public const string BtnListName = "btn_list";
    public const string BtnShareName = "btn_share";

    private float _particleScale = 1f;

    /// <summary>The entry's share text.</summary>
    protected string _shareText = "";

    /// <summary>The share text this entry built.</summary>
    public string ShareText => _shareText;

    /// <summary>The mode's road: its selection, play screen, stage list and rules.</summary>
    protected abstract ModeRoad Road { get; }

    /// <summary>
    /// The play screen this screen's next and retry roads lead to: the road's, unless the screen's setting names
    /// another (a mode played inside another mode's after-screens).
    /// </summary>
    protected virtual string PlayScreenName => Road.PlayScreen;

    /// <summary>"btn_list" (after the click sound): a cross-fade to the mode's stage list, header shown; the selection stays.</summary>
    public virtual void OnPointerClickBtnList() => Road.ShowStageList();

    /// <summary>
    /// The screen's trait: its entry captures the screen (<see cref="ModelManager.ScreenShot"/>, the picture of the
    /// frame the entry drew) and its share attaches that picture. Off for most after-screens.
    /// </summary>
    protected virtual bool SharesScreenshot => false;

    /// <summary>Every entry: the base entry, and with <see cref="SharesScreenshot"/> the screen captured for the share.</summary>
    public override void Initialize()
    {
        base.Initialize();
        if (SharesScreenshot)
        {
            ModelManager.Instance.ScreenShot();
        }
    }

    /// <summary>"btn_share" (after the click sound): the share sheet with this entry's share text, with the entry's screenshot when the screen <see cref="SharesScreenshot"/>.</summary>
    public void OnPointerClickBtnShare() => ShareManager.Instance.Share(_shareText, SharesScreenshot);

    /// <summary>0.1 seconds from now the "clear" particle at (0, 2, 10) with the uniform <paramref name="scale"/>.</summary>
    protected void PlayClearParticleSoon(float scale)
    {
        _particleScale = scale;
        CancelInvoke(nameof(PlayClearParticle));
        Invoke(nameof(PlayClearParticle), ParticleDelay);
    }

    /// <summary>The "clear" particle at (0, 2, 10) (0.1 seconds after <see cref="PlayClearParticleSoon"/>).</summary>
    public void PlayClearParticle() => ParticleManager.Instance.PlayParticle(ClearParticleName, ParticlePosition, _particleScale);

    /// <summary>
    /// The next play: the play screen is prepared (<see cref="LayerManager.PreInitialize"/>) and 0.1 seconds later
    /// shown (<see cref="ChangeToPlay"/>).
    /// </summary>
    protected void PlayAfterPreparing()
    {
        LayerManager.Instance.PreInitialize(PlayScreenName);
        CancelInvoke(nameof(ChangeToPlay));
        Invoke(nameof(ChangeToPlay), PlayDelay);
    }

    /// <summary>0.1 seconds after the next button: the play screen, with the header shown.</summary>
    public void ChangeToPlay()
    {
        GameManager.Instance.IsRetry = false;
        LayerManager.Instance.ChangeLayer(PlayScreenName, true);
    }

    /// <summary>
    /// The next button at a stage's end (the selection already names the following stage): the next-play flags; after
    /// the list's last stage the road back to the stage list; otherwise <paramref name="play"/>.
    /// </summary>
    protected void NextStageOr(Action play)
    {
        ModeRoad.MarkNextPlay();
        if (Road.Selection.IsPastLastStage)
        {
            Road.BackToStageList();
            return;
        }
        play();
    }
}
