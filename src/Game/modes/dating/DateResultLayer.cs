using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Services;
using Kuv.LayerUtility;

namespace Game.Modes.Dating;

/// <summary>
/// The result screen "DateResultLayer": the part's points (the score sum times 5), the high score kept, and on the
/// part's first completion with 60 points or more a key and a heart (with the key picture); the part is marked
/// completed whatever the points. Its buttons lead back to the list or share the result.
/// </summary>
public sealed partial class DateResultLayer : LayerBase
{
    /// <summary>Points per score.</summary>
    public const int PointsPerScore = 5;

    /// <summary>The points a first completion needs for its reward.</summary>
    public const int RewardPoints = 60;

    public bool useParticle;
    public float ParticleScale = 1f;

    /// <summary>The share's text; DECIDED: filled at each entry from the settings' share text (the name and the part's number).</summary>
    public string _shareText = "";

    private bool _leaving;

    /// <summary>The points shown by the last entry.</summary>
    public int Points { get; private set; }

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [DatingRoad.Road.StageListScreen];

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

    public override void Initialize()
    {
        base.Initialize();
        _leaving = false;
        var key = GameObject.Find(Names.KeyImage);
        key?.SetActive(false);
        var manager = DateManager.Instance;
        var character = manager.SelectedStageData;
        var part = manager.KeyPart;
        Points = manager.StageScore * PointsPerScore;
        if (GameObject.Find(Names.Point)?.GetComponent<Text>() is { } point)
        {
            point.Content = Points.ToString(CultureInfo.InvariantCulture);
        }
        _shareText = ModeRoad.FormatShareText(Scene, character?.Name, part - 1);
        if (character is null)
        {
            Scene.Log.Error($"### {nameof(DateResultLayer)}: no character is selected; nothing is recorded");
            manager.StageScore = 0;
            return;
        }
        var id = character.StageId;
        if (DateManager.GetHighScore(id, part) < Points)
        {
            DateManager.SetHighScore(id, part, Points);
        }
        if (Points >= RewardPoints && !DateManager.GetClearedData(id, part))
        {
            key?.SetActive(true);
            DateManager.AddKey();
            DateManager.AddHeart();
            if (useParticle)
            {
                Invoke(nameof(PlayParticle), DateQuestionPanel.ParticleDelay);
            }
        }
        DateManager.SetClearedData(id, part);
        manager.StageScore = 0;
    }

    public void PlayParticle() => ParticleManager.Instance.PlayParticle(ClearParticle.Name, DateQuestionPanel.ParticlePosition, ParticleScale);

    private void BackToList()
    {
        if (_leaving)
        {
            return;
        }
        _leaving = true;
        DateManager.Instance.CurrentSection = 0;
        LayerManager.Instance.ChangeLayer(DatingRoad.Road.StageListScreen, true);
    }
}
