namespace Engine.Media;

/// <summary>Silent audio for headless runs and machines without a sound device. (Being filled in.)</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    public AudioClip? Load(string path) => File.Exists(path) ? new AudioClip(Path.GetFileNameWithoutExtension(path), 1) : null;

    public int Play(AudioClip clip, bool loop, float volume) => 0;

    public void Stop(int voice)
    {
    }

    public void Pause(int voice)
    {
    }

    public void Resume(int voice)
    {
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public bool IsPlaying(int voice) => false;

    public void Update(double deltaTime)
    {
    }

    public void Dispose()
    {
    }
}
