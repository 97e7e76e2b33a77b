/*
 * Shows a title screen and turns one tap on its start button into a game launch. Build lays out
 * the label and button, Create binds the button by name, and Initialize rearms the tap guard. The
 * tap handler picks a stage and section and hands both to IQStageGames.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Kuv.LayerUtility;

namespace Game.Modes.Brain;

/// <summary>"IQTopLayer": the brain-training title; its start plays the resume stage's game (a position outside the list starts stage 0).</summary>
public sealed class IQTopLayer : LayerBase
{
    public const string BtnStart = "btn_start";

    private bool _leaving;

    public override IReadOnlyCollection<string> SwitchTargets => IQStageGames.Exists ? IQStageGames.Instance.Games : [nameof(IQSeikaiPlayLayer)];

    public override void Create() => this.BindButton(BtnStart, OnPointerClickStart);

    public override void Initialize()
    {
        base.Initialize();
        _leaving = false;
        UIManager.Instance.IsHeader = false;
    }

    public void OnPointerClickStart()
    {
        // A tap before loading is done returns without setting the guard, so a later tap still
        // works.
        if (_leaving || !GameManager.Instance.LoadDone)
        {
            return;
        }
        _leaving = true;
        var game = GameManager.Instance;
        var stages = BrainRoad.Road.Selection.Stages;
        var stage = game.LastCompletedStage >= 0 && game.LastCompletedStage < stages.Count ? game.LastCompletedStage : 0;
        // An empty stage list or a null Section counts as 0 sections, which forces section 0
        // below.
        var sections = stages.Count > stage ? stages[stage].Section?.Count ?? 0 : 0;
        // With 3 sections, 2 is kept, while 3 or -1 becomes 0.
        var section = game.LastCompletedSection >= 0 && game.LastCompletedSection < sections ? game.LastCompletedSection : 0;
        IQStageGames.Instance.Play(stage, section);
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<IQTopLayer>(layers, theme.Paper, out _);
        UiBuild.Label("title", o, "脳トレ", 120, new Vector2(700, 200), new Vector2(0, 260), theme.Accent);
        UiKit.Button(BtnStart, o, theme, "スタート", new Vector2(420, 120), new Vector2(0, -200), theme.Accent, 48);
        return o;
    }
}
