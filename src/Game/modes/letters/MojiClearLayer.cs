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
public sealed partial class MojiClearLayer : ClearScreen
{
    protected override ModeRoad Road => LettersRoad.Road;

    public override void Initialize()
    {
        base.Initialize();
        RecordClear();
        ReviewCadence.Count(Scene, RemoteDataManager.Instance.GetStatus());
    }
}
