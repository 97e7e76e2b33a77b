/*
 * Runs an AudioSource against a backend that plays and ends voices but reports no position, and
 * checks the Time the source works out by itself. The constructor builds a headless host around
 * PositionlessAudio and gives a Speaker object a clip one second long. The tests then step the
 * host at 60 steps a second and compare Time while playing, paused, ended and looping.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Media;
using Engine.Net;
using Engine.Platform;
using Engine.Resources;
using Engine.Storage;

namespace Engine.Tests.Media;

/// <summary>An audio source on a backend that cannot tell voice positions (as with plain device sounds) estimates them from the clock.</summary>
public sealed class PositionlessBackendTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("riddle-audio-").FullName;
    private readonly HeadlessHost _host;
    private readonly AudioSource _source;

    /// <summary>Plays through a recording backend but answers no positions.</summary>
    private sealed class PositionlessAudio(RecordingAudioBackend inner) : IAudioBackend
    {
        /// <summary>
        /// TryGetPosition is not among the forwarded members, so callers get the answer
        /// IAudioBackend itself provides by default.
        /// </summary>
        public AudioClip? Load(string path) => inner.Load(path);
        public int Play(AudioClip clip, bool loop, float volume) => inner.Play(clip, loop, volume);
        public void Stop(int voice) => inner.Stop(voice);
        public void Pause(int voice) => inner.Pause(voice);
        public void Resume(int voice) => inner.Resume(voice);
        public void SetVolume(int voice, float volume) => inner.SetVolume(voice, volume);
        public bool IsPlaying(int voice) => inner.IsPlaying(voice);
        /// <summary>
        /// Forwarding Update matters: the inner backend counts the time here and ends its voices by
        /// it.
        /// </summary>
        public void Update(double deltaTime) => inner.Update(deltaTime);
        public void Dispose() => inner.Dispose();
    }

    public PositionlessBackendTests()
    {
        var log = new Log();
        var data = new DataDirectory(_dir, log);
        _host = new HeadlessHost(new EngineServices
        {
            Data = data,
            Preferences = new PreferenceStore(data, log),
            Resources = new ResourceStore(_dir, log),
            Audio = new PositionlessAudio(new RecordingAudioBackend()),
            Http = new HttpService(log),
            Platform = new PlatformServices(data, log),
        });
        _source = new GameObject("Speaker", scene: _host.Scene).AddComponent<AudioSource>();
        // Built in memory with a fixed length of 1.0 s, so no sound file is needed.
        _source.Clip = new AudioClip("chime", 1.0);
    }

    public void Dispose()
    {
        // The host goes first, because its services work in the folder deleted next.
        _host.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void Time_follows_the_clock_and_stands_still_while_paused()
    {
        Assert.False(_host.Scene.Services.Audio.TryGetPosition(1, out _));
        _source.Play();
        _host.Step(30);
        Assert.Equal(0.5, _source.Time, 6);

        _source.Pause();
        _host.Step(30);
        // Still the 0.5 s from before the pause: the 30 paused steps must not count.
        Assert.Equal(0.5, _source.Time, 6);

        _source.UnPause();
        _host.Step(15);
        // 0.5 s plus 15 / 60 s; the estimate goes on from the held value.
        Assert.Equal(0.75, _source.Time, 6);

        _host.Step(15);
        // The last 15 steps complete the clip's second. Time then reads 0 and does not stay at
        // 1.0.
        Assert.False(_source.IsPlaying);
        Assert.Equal(0, _source.Time);
    }

    [Fact]
    public void A_looping_estimate_wraps_around_the_clip()
    {
        _source.Loop = true;
        _source.Play();

        // 204 steps are 3.4 s, so three whole passes of the clip leave 0.4 s.
        _host.Step(60 * 3 + 24);

        Assert.Equal(0.4, _source.Time, 6);
    }
}
