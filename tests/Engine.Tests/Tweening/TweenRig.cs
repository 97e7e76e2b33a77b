using Engine.Core;
using Engine.Hosting;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

/// <summary>A fresh headless scene for one test, stepped 1/60 s at a time.</summary>
internal sealed class TweenRig : IDisposable
{
    public TweenRig(bool rethrow = true)
    {
        Host = new HeadlessHost(rethrowExceptions: rethrow);
    }

    public HeadlessHost Host { get; }

    public Scene Scene => Host.Scene;

    public TweenManager Tweens => Scene.Tweens;

    /// <summary>A plain value to tween through a getter and setter.</summary>
    public float X { get; set; }

    public float Y { get; set; }

    public List<string> Trace { get; } = new();

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(double seconds) => Host.StepSeconds(seconds);

    public GameObject Object(string name = "obj", GameObject? parent = null) => new(name, parent, Scene);

    /// <summary>A linear tween of <see cref="X"/>.</summary>
    public Tweener<float> TweenX(float end, float duration) =>
        Tweens.To(() => X, v => X = v, end, duration).SetEase(Ease.Linear);

    public Tweener<float> TweenY(float end, float duration) =>
        Tweens.To(() => Y, v => Y = v, end, duration).SetEase(Ease.Linear);

    public Action Mark(string name) => () => Trace.Add(name);

    public void Dispose() => Host.Dispose();
}
