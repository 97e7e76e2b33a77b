using System.Globalization;
using Engine.UI;
using Game.Content;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Kuv.LayerUtility;

namespace Game.Modes.Dating;

/// <summary>
/// What the dating modes' result screens share: the part's points (the score sum times the mode's factor) in
/// "bg/Point", the best points kept, the mode's reward on the part's first completion with 60 points or more (with
/// the particle when set), the part marked completed whatever the points, the score cleared, and the share text
/// filled with the character's name and the part's number.
/// </summary>
public abstract class DatingResultBase<T> : LayerBase where T : DatingManagerBase<T>
{
    /// <summary>The points a first completion needs for its reward.</summary>
    public const int RewardPoints = 60;

    public const string PointName = "bg/Point";
    public const string KeyImageName = "KeyImage";

    public bool useParticle;
    public float ParticleScale = 1f;

    /// <summary>The share's text; DECIDED: filled at each entry from the settings' share text (the name and the part's number).</summary>
    public string _shareText = "";

    private bool _leaving;

    /// <summary>Points per score in this mode.</summary>
    protected abstract int PointsPerScore { get; }

    /// <summary>The list the result leads back to.</summary>
    protected abstract string ListScreen { get; }

    /// <summary>The points shown by the last entry.</summary>
    public int Points { get; private set; }

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [ListScreen];

    public override void Initialize()
    {
        base.Initialize();
        _leaving = false;
        GameObject.Find(KeyImageName)?.SetActive(false);
        var manager = DatingManagerBase<T>.Instance;
        var character = manager.SelectedStageData;
        var part = manager.KeyPart;
        Points = manager.StageScore * PointsPerScore;
        if (GameObject.Find(PointName)?.GetComponent<Text>() is { } point)
        {
            point.Content = Points.ToString(CultureInfo.InvariantCulture);
        }
        _shareText = ModeRoad.FormatShareText(Scene, character?.Name, part - 1);
        if (character is null)
        {
            Scene.Log.Error($"### {GameObject.Name}: no character is selected; nothing is recorded");
            manager.StageScore = 0;
            return;
        }
        var id = character.StageId;
        if (DatingManagerBase<T>.GetHighScore(id, part) < Points)
        {
            DatingManagerBase<T>.SetHighScore(id, part, Points);
        }
        if (Points >= RewardPoints)
        {
            if (!DatingManagerBase<T>.GetClearedData(id, part))
            {
                Reward(character);
            }
            if (useParticle && RewardParticleOnEveryGoodResult)
            {
                Invoke(nameof(PlayParticle), DateQuestionPanel.ParticleDelay);
            }
        }
        DatingManagerBase<T>.SetClearedData(id, part);
        manager.StageScore = 0;
    }

    /// <summary>The mode's reward of a first completion with 60 points or more.</summary>
    protected abstract void Reward(StageData character);

    /// <summary>The particle plays on every result of 60 or more (else only with the first completion's reward).</summary>
    protected virtual bool RewardParticleOnEveryGoodResult => true;

    public void PlayParticle() => ParticleManager.Instance.PlayParticle(ClearParticle.Name, DateQuestionPanel.ParticlePosition, ParticleScale);

    /// <summary>Once: back to the list, the part's question index at 0 (in the mode and the game state).</summary>
    protected void BackToList()
    {
        if (_leaving)
        {
            return;
        }
        _leaving = true;
        DatingManagerBase<T>.Instance.CurrentSection = 0;
        GameManager.Instance.CurrentSection = 0;
        LayerManager.Instance.ChangeLayer(ListScreen, true);
    }
}
