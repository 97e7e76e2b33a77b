using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Kuv.LayerUtility;

namespace Game.Modes.Brain;

/// <summary>"IQCushionLayer": between two sections of a stage; the entry moves to the next section, one next tap plays it 0.2 s later.</summary>
public sealed class IQCushionLayer : LayerBase
{
    private bool _leaving;

    public override IReadOnlyCollection<string> SwitchTargets => IQStageGames.Exists ? IQStageGames.Instance.Games : [nameof(IQSeikaiPlayLayer)];

    public override void Create() => this.BindButton(AfterScreen.BtnNextName, OnPointerClickBtnNext);

    public override void Initialize()
    {
        base.Initialize();
        _leaving = false;
        GameManager.Instance.CurrentSection += 1;
    }

    public void OnPointerClickBtnNext()
    {
        if (_leaving)
        {
            return;
        }
        _leaving = true;
        Invoke(nameof(GoToPlay), IQVerdictLayer.NextDelay);
    }

    /// <summary>"GoToPlay": the stage's game at the section the entry moved to.</summary>
    public void GoToPlay()
    {
        var game = GameManager.Instance;
        IQStageGames.Instance.Play(game.SelectStageNumber, game.CurrentSection);
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<IQCushionLayer>(layers, theme.Paper, out _);
        UiBuild.Label("title", o, "つぎの問題", 80, new Vector2(700, 160), new Vector2(0, 160), theme.Ink);
        UiKit.Button(AfterScreen.BtnNextName, o, theme, "次へ", new Vector2(420, 110), new Vector2(0, -360), theme.Accent, 44);
        return o;
    }
}
