using Engine.Core;

namespace Engine.Media;

/// <summary>
/// Steps the scene's audio backend: once per logic step, in the <see cref="ScenePhase.Late"/> phase, it calls
/// <see cref="IAudioBackend.Update"/> of <c>scene.Services.Audio</c> with the step's length, so voices started
/// anywhere in a step (frame hooks, delayed calls, routines, late hooks) have played one step when it ends.
/// A scene gets it once, when its first <see cref="AudioSource"/> wakes or through <see cref="Get"/>; hosts do
/// not call the backend's update themselves.
/// </summary>
public sealed class AudioSystem : ISceneSystem
{
    private readonly Scene _scene;

    private AudioSystem(Scene scene)
    {
        _scene = scene;
    }

    public ScenePhase Phase => ScenePhase.Late;

    /// <summary>The scene's audio system, added on the first call.</summary>
    public static AudioSystem Get(Scene scene) => scene.GetOrAddSystem(static s => new AudioSystem(s));

    public void Tick() => _scene.Services.Audio.Update(_scene.Clock.DeltaTime);
}
