using System.Globalization;
using Engine.UI;
using Game.Framework;
using Game.Kits.Screens;
using Kuv.LayerUtility;

namespace Game.Modes.Prize;

/// <summary>
/// "GachaResultLayer", after each reveal: how many prizes are owned out of how many, and the way on: another draw
/// (by the series rule), the collection, or the tall-picture title.
/// </summary>
public sealed partial class GachaResultLayer : LayerBase
{
    /// <summary>The wait between preparing the next draw and the cross-fade to it.</summary>
    public const float PrepareTime = 0.1f;

    // Scene settings.

    /// <summary>Draws in one series.</summary>
    public int numberOfSpins;

    /// <summary>Draws counted in the current series; kept while the screen object lives.</summary>
    public int count;

    // A draw of the series is being prepared or cross-faded to: the next button waits for it.
    private bool _leaving;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [nameof(GachaPlayLayer), nameof(GachaStageSelectLayer), PrizeRoad.TitleScreen];

    /// <summary>Once: the three buttons on click.</summary>
    public override void Create()
    {
        base.Create();
        SetPointerClick(Names.BtnNext, OnClickNext);
        SetPointerClick(Names.BtnColect, OnClickCollection);
        SetPointerClick(Names.BtnHome, OnClickHome);
    }

    /// <summary>Every entry: the base entry; the owned count and the number of prizes; the network check.</summary>
    public override void Initialize()
    {
        base.Initialize();
        _leaving = false;
        var game = GameManager.Instance;
        var prizes = PrizeRoad.Owned().Length;
        PrizeRoad.ShowText(GameObject, Names.Acquired, game.GetAcquiredItemCount().ToString(CultureInfo.InvariantCulture));
        PrizeRoad.ShowText(GameObject, Names.All, prizes.ToString(CultureInfo.InvariantCulture));
        game.CheckNetwork();
    }

    /// <summary>
    /// Click on next, the series rule: the count one on; within the series the next draw is prepared and cross-faded
    /// to 0.1 s later; at its end the count starts again and the next draw follows at once while a prize is not owned,
    /// else the tall-picture title. DECIDED: while a draw of the series is being prepared, no button of the screen takes a press.
    /// </summary>
    public void OnClickNext()
    {
        if (_leaving)
        {
            return;
        }
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        count += 1;
        Scene.Log.Info("確認 : " + count.ToString(CultureInfo.InvariantCulture) + ", " + numberOfSpins.ToString(CultureInfo.InvariantCulture));
        var layers = LayerManager.Instance;
        if (count < numberOfSpins)
        {
            _leaving = true;
            layers.PreInitialize(nameof(GachaPlayLayer));
            Invoke(nameof(CrossFadeToDraw), PrepareTime);
            return;
        }
        count = 0;
        var prizes = PrizeRoad.Owned().Length;
        layers.SetLayer(GameManager.Instance.GetAcquiredItemCount() < prizes ? nameof(GachaPlayLayer) : PrizeRoad.TitleScreen);
    }

    /// <summary>The series' next draw, cross-faded to with the header.</summary>
    public void CrossFadeToDraw() => LayerManager.Instance.ChangeLayer(nameof(GachaPlayLayer), true);

    /// <summary>Click on the collection button: the click; the collection at once.</summary>
    public void OnClickCollection()
    {
        if (_leaving)
        {
            return;
        }
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        LayerManager.Instance.SetLayer(nameof(GachaStageSelectLayer));
    }

    /// <summary>Click on the home button: the click; the tall-picture title at once.</summary>
    public void OnClickHome()
    {
        if (_leaving)
        {
            return;
        }
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        LayerManager.Instance.SetLayer(PrizeRoad.TitleScreen);
    }

}
