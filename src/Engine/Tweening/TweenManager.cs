using Engine.Core;

namespace Engine.Tweening;

/// <summary>Runs the tweens of a scene in scaled time. (Being filled in.)</summary>
public sealed class TweenManager
{
    private readonly Scene _scene;

    public TweenManager(Scene scene)
    {
        _scene = scene;
    }

    public Scene Scene => _scene;

    public int ActiveCount => 0;

    internal void Tick(double deltaTime)
    {
    }
}
