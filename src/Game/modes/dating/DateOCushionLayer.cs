using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Framework;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Kuv.LayerUtility;

namespace Game.Modes.Dating;

/// <summary>
/// The variant's feedback screen "DateOCushionLayer": a good answer (score 1) plays the clear sound over the good
/// background with the heart of its part, any other the failure sound with the third heart; the speech bubble
/// pulses; its button leads to the interim screen, or after the part's last question to the result.
/// </summary>
public sealed partial class DateOCushionLayer : LayerBase
{
    public const string GoodSound = "stage_clear";
    public const string OtherSound = "stage_failure";

    public bool useParticle;
    public float ParticleScale = 1f;

    /// <summary>The backgrounds: 0 good answer, 1 any other.</summary>
    public Sprite?[] _bgSprites = new Sprite?[2];
    public Image? _bgImage;
    public Image? _profileImage;

    /// <summary>The hearts: 0 good answer in the chat part, 1 in the date part, 2 any other answer.</summary>
    public GameObject?[] _hearts = new GameObject?[3];
    public Image? _fukidashiImage;
    public bool _goToNextLayer;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [nameof(DateOClearLayer), nameof(DateOResultLayer)];

    public override void Create()
    {
        base.Create();
        this.BindButton(Names.BtnNext, OnClickNext);
    }

    public override void Initialize()
    {
        base.Initialize();
        _goToNextLayer = false;
        var manager = DateOriginalManager.Instance;
        if (_profileImage is not null && manager.SelectedStageData is { } c)
        {
            _profileImage.Sprite = DateProfile.Picture(Scene, nameof(DateOCushionLayer), DateProfile.CharacterFolder, DateOProfileDialog.PicturePrefix, 3, c);
        }
        foreach (var heart in _hearts)
        {
            heart?.SetActive(false);
        }
        var h = HeartIndex(manager.SelectedAnswerScore, manager.CurrentPlayMode);
        var good = h < 2;
        SoundManager.Instance.Play(good ? GoodSound : OtherSound);
        if (_bgImage is not null)
        {
            _bgImage.Sprite = _bgSprites[good ? 0 : 1];
        }
        _hearts[h]?.SetActive(true);
        if (good && useParticle)
        {
            Invoke(nameof(PlayParticle), DateQuestionPanel.ParticleDelay);
        }
        if (_fukidashiImage is not null)
        {
            DatingPulse.Start(_fukidashiImage.Transform, () => _goToNextLayer);
        }
    }

    /// <summary>The heart of an answer: only a score of exactly 1 is good (0 chat part, 1 date part); any other gives 2.</summary>
    public static int HeartIndex(int score, DateOriginalManager.DateType part) =>
        score != 1 ? 2 : part == DateOriginalManager.DateType.Date ? 1 : 0;

    public void PlayParticle() => ParticleManager.Instance.PlayParticle(ClearParticle.Name, DateQuestionPanel.ParticlePosition, ParticleScale);

    /// <summary>"btn_next": once, the interim screen with the next question, or after the last question the result.</summary>
    public void OnClickNext()
    {
        if (_goToNextLayer)
        {
            return;
        }
        _goToNextLayer = true;
        var manager = DateOriginalManager.Instance;
        if (manager.AdvanceQuestion())
        {
            GameManager.Instance.CurrentSection = manager.CurrentSection;
            LayerManager.Instance.ChangeLayer(nameof(DateOClearLayer), true);
        }
        else
        {
            LayerManager.Instance.ChangeLayer(nameof(DateOResultLayer), true);
        }
    }
}
