using System.Globalization;
using Engine.UI;
using Game.Framework;
using Game.Kits.Screens;
using Kuv.LayerUtility;

namespace Game.Modes.Dating;

/// <summary>
/// The title card "DateStartLayer" before each question: the character's name, the part and the question's number
/// over "/10"; its button leads into the question screen. A character without the part being played, or a part
/// with fewer questions than the index reached, is logged and the list follows instead.
/// </summary>
public sealed partial class DateStartLayer : LayerBase
{
    /// <summary>Seconds between preparing the question screen and the switch to it.</summary>
    public const float PrepareTime = 0.1f;

    public Text? _titleText;

    private bool _leaving;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [DatingRoad.Road.PlayScreen, DatingRoad.Road.StageListScreen];

    public override void Create()
    {
        base.Create();
        this.BindButton(Names.BtnNext, OnClickNext);
    }

    public override void Initialize()
    {
        base.Initialize();
        _leaving = false;
        var manager = DateManager.Instance;
        if (manager.SelectedStageData is not { } character || manager.CurrentQuestion is null)
        {
            Scene.Log.Error($"### {nameof(DateStartLayer)}: '{manager.SelectedStageData?.Name}' has no question {manager.CurrentSection + 1} in its {manager.CurrentPlayMode} part; back to the list");
            _leaving = true;
            Invoke(nameof(BackToList), 0f);
            return;
        }
        if (_titleText is not null)
        {
            _titleText.Content = TitleText(character.Name, manager.CurrentPlayMode, manager.CurrentSection);
        }
    }

    /// <summary>The name, the part's word and the question's number over "/10", one a line.</summary>
    public static string TitleText(string? name, DateManager.DateType part, int section) =>
        name + "\n" + (part == DateManager.DateType.Date ? DatingTexts.DatePartWord : DatingTexts.ChatPartWord) + "\n"
        + (section + 1).ToString(CultureInfo.InvariantCulture) + DatingTexts.CounterTotal;

    /// <summary>"btn_next": once, "LevelCompleted" logged, the question screen prepared and 0.1 s later switched to at once.</summary>
    public void OnClickNext()
    {
        if (_leaving)
        {
            return;
        }
        _leaving = true;
        Scene.Log.Info("LevelCompleted");
        var seq = Scene.Tweens.Sequence();
        seq.AppendCallback(() => LayerManager.Instance.PreInitialize(DatingRoad.Road.PlayScreen));
        seq.AppendInterval(PrepareTime);
        seq.AppendCallback(() =>
        {
            GameManager.Instance.IsRetry = false;
            LayerManager.Instance.SetLayer(DatingRoad.Road.PlayScreen);
        });
    }

    /// <summary>The part cannot be played: back to the list, from its first question.</summary>
    public void BackToList()
    {
        DateManager.Instance.CurrentSection = 0;
        LayerManager.Instance.ChangeLayer(DatingRoad.Road.StageListScreen, true);
    }
}
