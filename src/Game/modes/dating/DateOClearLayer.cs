/*
 * Runs the interim screen between two questions of the variant. DateOCushionLayer advances the
 * question before switching here, so Initialize only reads the manager's state to show the picture
 * and the count. The _goToNextLayer flag ties the rest together: the button sets it once, and the
 * bubble's pulse is given a callback that reads it.
 */
using System.Globalization;
using Engine.UI;
using Game.Framework;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Kuv.LayerUtility;

namespace Game.Modes.Dating;

/// <summary>
/// The variant's interim screen "DateOClearLayer" between questions: the character, the number of questions left,
/// the particle when set, the clear screens' store-review cadence and the bubble's pulse; its button leads to the
/// next question.
/// </summary>
public sealed partial class DateOClearLayer : LayerBase
{
    public bool useParticle;
    public float ParticleScale = 1f;
    public Image? _profileImage;
    public Text? _remainingQuestiontext;
    public Image? _fukidashiImage;
    /// <summary>
    /// True from the first tap on the button until the next Initialize; it blocks a second layer
    /// change and tells the pulse that the screen is being left.
    /// </summary>
    public bool _goToNextLayer;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [DatingVariantRoad.Road.PlayScreen];

    public override void Create()
    {
        base.Create();
        this.BindButton(Names.BtnNext, () =>
        {
            if (_goToNextLayer)
            {
                return;
            }
            _goToNextLayer = true;
            LayerManager.Instance.ChangeLayer(DatingVariantRoad.Road.PlayScreen, true);
        });
    }

    public override void Initialize()
    {
        base.Initialize();
        // Without this reset, a second entry on the same instance would find the flag still set
        // and the button would do nothing.
        _goToNextLayer = false;
        var manager = DateOriginalManager.Instance;
        if (_profileImage is not null && manager.SelectedStageData is { } c)
        {
            // Same folder, prefix and number as on the feedback screen, so the character's picture
            // stays the same from one screen to the next.
            _profileImage.Sprite = DateProfile.Picture(Scene, nameof(DateOClearLayer), DateProfile.CharacterFolder, DateOProfileDialog.PicturePrefix, 3, c);
        }
        if (_remainingQuestiontext is not null)
        {
            // CurrentSection counts from 0 and already points at the upcoming question, which is
            // therefore included: with 5 questions and CurrentSection 2, the label shows 3.
            _remainingQuestiontext.Content = (manager.QuestionCount - manager.CurrentSection).ToString(CultureInfo.InvariantCulture);
        }
        if (useParticle)
        {
            Invoke(nameof(PlayParticle), DateQuestionPanel.ParticleDelay);
        }
        ReviewCadence.Count(Scene, RemoteDataManager.Instance.GetStatus());
        if (_fukidashiImage is not null)
        {
            // The flag is passed as a callback, not as a value, so the pulse can see a change made
            // after it has started.
            DatingPulse.Start(_fukidashiImage.Transform, () => _goToNextLayer);
        }
    }

    public void PlayParticle() => ParticleManager.Instance.PlayParticle(ClearParticle.Name, DateQuestionPanel.ParticlePosition, ParticleScale);
}
