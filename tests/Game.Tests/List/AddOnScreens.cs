using Engine.Core;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Ui;
using Game.Modes.Riddle;
using Game.Scenes;
using Game.Tests.Support;
using Kuv.LayerUtility;

namespace Game.Tests.List;

/// <summary>A screen that records when it was prepared and entered (stands in for the add-on screens).</summary>
public abstract class RecordingScreen : LayerBase
{
    public int Prepared { get; private set; }

    public int Entered { get; private set; }

    public double PreparedAt { get; private set; } = double.NaN;

    public double EnteredAt { get; private set; } = double.NaN;

    public bool? IsRetryWhenPrepared { get; private set; }

    public bool? IsRetryWhenEntered { get; private set; }

    public override void PreInitialize()
    {
        Prepared++;
        PreparedAt = Scene.Clock.Time;
        IsRetryWhenPrepared = GameManager.Instance.IsRetry;
    }

    public override void Initialize()
    {
        base.Initialize();
        Entered++;
        EnteredAt = Scene.Clock.Time;
        IsRetryWhenEntered = GameManager.Instance.IsRetry;
    }
}

public sealed class TextStoryPlayLayer : RecordingScreen
{
}

public sealed class AddModeLineChat : RecordingScreen
{
}

public sealed class AddModeIllustCommentary : RecordingScreen
{
}

public sealed class AddModeUnravelTruth : RecordingScreen
{
}

/// <summary>The add-on screens of the top screen's start, stood in by recording screens.</summary>
public static class AddOnScreens
{
    /// <summary>
    /// Adds the four add-on screens as recording screens to the scene's screen list; call before the first step
    /// (the screen manager registers its list when the game starts).
    /// </summary>
    public static Dictionary<string, RecordingScreen> AddAddOnScreens(this GameHarness g) => new()
    {
        ["TextStoryPlayLayer"] = g.AddScreen<TextStoryPlayLayer>(),
        ["AddModeLineChat"] = g.AddScreen<AddModeLineChat>(),
        ["AddModeIllustCommentary"] = g.AddScreen<AddModeIllustCommentary>(),
        ["AddModeUnravelTruth"] = g.AddScreen<AddModeUnravelTruth>(),
    };
}
