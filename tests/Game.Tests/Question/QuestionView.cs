using Engine.Core;
using Engine.Platform;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Modes.Riddle;
using Game.Tests.Support;

namespace Game.Tests.Question;

/// <summary>A harness game for the question dialogs, settled on the top screen.</summary>
public sealed class QuestionView : IDisposable
{
    /// <summary>The hub on <paramref name="contentUrl"/> in <paramref name="language"/>.</summary>
    public QuestionView(string contentUrl, DeviceLanguage language = DeviceLanguage.Japanese, bool withPlayLayer = false,
        string? assetsDir = null)
        : this(new GameHarness(contentUrl, language: language, assetsDir: assetsDir), withPlayLayer)
    {
    }

    /// <param name="game">A game not started yet.</param>
    /// <param name="withPlayLayer">A recording stand-in takes the play screen's name; the hub's own play screen steps aside.</param>
    public QuestionView(GameHarness game, bool withPlayLayer)
    {
        G = game;
        if (withPlayLayer)
        {
            PlayLayer = G.AddScreen<VovezPlayLayer>(0f);
        }
        G.RunUntilLoaded();
        G.Host.StepSeconds(3.2); // the splash's wait and cross-fade to the top screen
    }

    public GameHarness G { get; }

    public VovezPlayLayer? PlayLayer { get; }

    public Scene Scene => G.Scene;

    public GameManager Game => G.Game;

    public UIManager Ui => G.Ui;

    public QuestionDialog Question => Ui.GetDialog<QuestionDialog>(QuestionDialog.DialogName)!;

    public QuestionImageDialog Picture => Ui.GetDialog<QuestionImageDialog>(QuestionImageDialog.DialogName)!;

    public VovezLogDialog Log => Ui.GetDialog<VovezLogDialog>(VovezLogDialog.DialogName)!;

    public void Select(int stage, int section)
    {
        Game.SelectStageNumber = stage;
        Game.CurrentSection = section;
    }

    /// <summary>Opens a dialog the way the play screens do: play input closed, the given slide time.</summary>
    public void Open(string name, float slideTime = 0.5f)
    {
        Game.isPlaying = false;
        Ui.DialogDispTime = slideTime;
        Ui.ShowDialog(name);
    }

    public void Tap(string dialog, string child) => G.Host.Tap("Canvas/Dialogs/" + dialog + "/" + child);

    public void Dispose() => G.Dispose();
}
