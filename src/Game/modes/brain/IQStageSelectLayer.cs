/*
 * Lists the exam stages as tappable rows and starts the chosen one. Build lays out a fixed number
 * of rows, and Create binds a tap to each by its path, whether or not a stage exists for it yet.
 * Each Initialize shows as many rows as there are stages and hides the others. A tap goes through
 * IQStageGames.Play, which selects the stage and changes to its game.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Kuv.LayerUtility;

namespace Game.Modes.Brain;

/// <summary>
/// "IQStageSelectLayer": the exam stages as rows; a row starts its stage's game at its first section, back leads to
/// the IQ title. The rows are made on the first showing.
/// </summary>
public sealed class IQStageSelectLayer : LayerBase
{
    public const string RowPattern = "List/row_{0}";
    /// <summary>
    /// Build, Create and Initialize all loop up to this number, so built rows and bound rows agree.
    /// </summary>
    public const int MaxRows = 12;

    /// <summary>
    /// True once the labels were written for a non-empty stage list; later showings only update
    /// which rows are visible.
    /// </summary>
    private bool _rowsMade;
    private bool _leaving;

    public override IReadOnlyCollection<string> SwitchTargets =>
        [BrainRoad.TopScreen, .. IQStageGames.Exists ? IQStageGames.Instance.Games : [nameof(IQSeikaiPlayLayer)]];

    public override void Create()
    {
        this.BindButton(PlayScreenNames.BtnBack, OnPointerBtnBack);
        for (var i = 0; i < MaxRows; i++)
        {
            // The lambda captures a variable, not its value; without this copy per pass every row
            // would report the loop's final i, 12.
            var stage = i;
            SetPointerClick(RowPath(i), () => OnPointerClickRow(stage));
        }
    }

    public static string RowPath(int index) => string.Format(System.Globalization.CultureInfo.InvariantCulture, RowPattern, index);

    public override void Initialize()
    {
        base.Initialize();
        _leaving = false;
        UIManager.Instance.IsHeader = false;
        var stages = BrainRoad.Road.Selection.Stages;
        for (var i = 0; i < MaxRows; i++)
        {
            var row = GameObject.Find(RowPath(i));
            if (row is null)
            {
                continue;
            }
            row.SetActive(i < stages.Count);
            if (i < stages.Count && !_rowsMade && row.Find("text")?.GetComponent<Text>() is { } text)
            {
                text.Content = "STAGE " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + "  " + stages[i].StageName;
            }
        }
        // An empty list leaves this false, so the labels are still written on a later showing that
        // has stages.
        _rowsMade = stages.Count > 0;
    }

    public void OnPointerClickRow(int stage)
    {
        if (_leaving || stage >= BrainRoad.Road.Selection.Stages.Count)
        {
            return;
        }
        _leaving = true;
        IQStageGames.Instance.Play(stage, 0);
    }

    public void OnPointerBtnBack() => LayerManager.Instance.ChangeLayer(BrainRoad.TopScreen, true);

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<IQStageSelectLayer>(layers, theme.Paper, out _);
        UiBuild.Label("title", o, "脳トレ ステージ", 56, new Vector2(700, 100), new Vector2(0, 580), theme.Ink);
        var list = UiBuild.Node("List", o, new Vector2(700, 1000), new Vector2(0, 0));
        for (var i = 0; i < MaxRows; i++)
        {
            // The name must match RowPattern under List. Rows step down by 84 with a height of 74,
            // leaving a gap of 10: row 0 sits at 460, row 11 at -464.
            UiKit.Button("row_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), list, theme, "", new Vector2(660, 74),
                new Vector2(0, 460 - i * 84), theme.Ink, 34);
        }
        UiKit.Button(PlayScreenNames.BtnBack, o, theme, "もどる", new Vector2(220, 90), new Vector2(0, -520), theme.Muted, 36);
        return o;
    }
}
