using System.Globalization;
using Engine.Raylib.Fonts;
using Engine.Resources;
using Game;
using Game.Modes.Quiz;
using Game.Scenes;

namespace Hub.Bench;

/// <summary>
/// <c>quiz [--frames F] [--rounds R]</c>: the frame of the quiz's question screen while its question is typed (a
/// letter every frame) and its choices pop in, against the same screen settled (the question typed, the choices
/// still), each in a fresh process: the quiz scene's first question entered, then one frame of the program (see
/// <see cref="ChildRuns.FrameMicroseconds"/>) timed, mean of F frames (default 2,000), R rounds (default 5); the
/// medians are reported. Target: under 1 ms a frame.
/// </summary>
public static class QuizCommand
{
    public const string Name = "quiz";
    private const string ChildFlag = "--child";
    private const string ResultPrefix = "quiz-result ";
    private const string Busy = "busy";
    private const string Settled = "settled";

    public static int Run(string[] args)
    {
        var frames = ChildRuns.Option(args, "--frames", 2000);
        if (args.Contains(ChildFlag))
        {
            return RunChild(ChildRuns.Value(args, "--state") ?? Busy, frames);
        }
        var rounds = ChildRuns.Option(args, "--rounds", 5);
        var busy = new List<double>();
        var settled = new List<double>();
        for (var round = 0; round < rounds; round++)
        {
            busy.Add(ChildRuns.Measure([Name, ChildFlag, "--state", Busy, "--frames", Text(frames)], ResultPrefix)["frame_us"]);
            settled.Add(ChildRuns.Measure([Name, ChildFlag, "--state", Settled, "--frames", Text(frames)], ResultPrefix)["frame_us"]);
        }
        var b = ChildRuns.Median(busy);
        var s = ChildRuns.Median(settled);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"quiz question screen, median of {rounds} rounds, each in a fresh process: typing and popping in {b:0.0} µs a frame ({(b < 1000 ? "ok" : "OVER")}, target under 1 ms), settled {s:0.0} µs, {b / s:0.00}x"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"figure quiz-frame-us-busy {b:0.000}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"figure quiz-frame-us-settled {s:0.000}"));
        return 0;
    }

    // One fresh process: the quiz's first question entered; busy: a long question typed a letter a frame, the pop-in
    // run again and again; settled: the typing and the pop-in over.
    private static int RunChild(string state, int frames)
    {
        var measurer = new RaylibTextMeasurer(FontChain.LoadDefault(ResourceStore.FindAssetsDirectory()));
        using var game = new BenchGame(new GameOptions(), QuizScene.Name, measurer);
        game.Scene.Services.Preferences.SetInt("is_tutorial_played", 1);
        game.EnterDirectly(nameof(QuizPlayLayer));
        game.Host.RunUntil(() => game.CurrentScreen == nameof(QuizPlayLayer) && !game.Fading, 600, "the question screen");
        var play = game.Screen<QuizPlayLayer>();
        game.Host.RunUntil(() => play.PopIn.Settled, 900, "the choices");
        if (state == Busy)
        {
            var question = string.Concat(Enumerable.Repeat(play.CurrentSectionData!.Question, 2000));
            play.Typing.Show(game.Obj("Canvas/Layers/QuizPlayLayer/" + QuizPlayBase.Names.QuestionText).GetComponent<Engine.UI.Text>(), question, 0f);
            // The pop-in again every 0.4 s, so every measured frame has it running beside the typing.
            Engine.Tweening.TweenExtensions.SetLoops(game.Scene.Tweens.Sequence()
                .AppendCallback(() => play.PopIn.Run(game.Scene))
                .AppendInterval(Game.Kits.Ui.ChoicePopIn.StepTime * 2), -1);
        }
        var frameUs = ChildRuns.FrameMicroseconds(game.Scene, frames);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ResultPrefix}frame_us={frameUs:0.000} typing={(play.Typing.IsTyping ? 1 : 0)}"));
        return 0;
    }

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
