using Engine.Core;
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
        VerdictScreenLayout.Build(o, theme, "正解！", 120, theme.Accent, "ことばができた！", theme.Accent);
        return o;
    }
}
