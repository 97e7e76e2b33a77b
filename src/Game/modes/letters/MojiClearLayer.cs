using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Letters;

/// <summary>
/// The letter-input mode's clear screen, shown without a fade after a right word (and after the retry screen's
/// rewarded answer video): the section's first answer of the run, the particle, the clear sound and the store-review
/// cadence of the main status record; its button leads to the answer screen. No class points in this mode.
/// </summary>
public sealed class MojiClearLayer : ClearScreen
{
    public const string ScreenName = "MojiClearLayer";
    public const string NextLayerName = "MojiNextLayer";
    public const string CushionLayerName = "MojiCushionLayer";

    protected override ModeRoad Road => LettersRoad.Road;

    protected override string NextScreenName => NextLayerName;

    protected override string CushionScreenName => CushionLayerName;

    public override void Initialize()
    {
        base.Initialize();
        RecordClear();
        ReviewCadence.Count(Scene, RemoteDataManager.Instance.GetStatus());
    }

    /// <summary>The clear screen: the headline, a comment and the button on to the answer.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<MojiClearLayer>(layers, theme.ClearBackground, out _);
        UiBuild.Label("title", o, "正解！", 120, new Vector2(700, 180), new Vector2(0, 180), theme.Accent);
        UiBuild.Label("comment", o, "ことばができた！", 40, new Vector2(700, 80), new Vector2(0, 20), theme.Ink);
        UiKit.Button(BtnNextName, o, theme, "次へ", new Vector2(420, 110), new Vector2(0, -360), theme.Accent, 44);
        return o;
    }
}
