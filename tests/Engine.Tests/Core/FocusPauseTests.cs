/*
 * Checks that losing the window's focus pauses the game and regaining it resumes it. The first
 * tests feed FocusPause directly; the others go through TestHost and watch its clock, the probe's
 * hooks and the audio backend. A loss counts only after focus was held once, so the host tests set
 * focus before taking it away.
 */
using Engine.Hosting;
using Engine.Media;

namespace Engine.Tests.Core;

public class FocusPauseTests
{
    // Focus seen frame by frame -> the changes it makes (P pause, R resume, . nothing).
    [Theory]
    [InlineData("ffuuff", "..P.R.")]
    [InlineData("uuffuf", "....PR")] // opened behind another window: only a loss after the first focus pauses
    [InlineData("uuuu", "....")]
    [InlineData("fufufu", ".PRPRP")]
    public void Only_a_focus_loss_after_having_had_focus_pauses_and_the_next_focus_resumes(string focus, string changes)
    {
        var pause = new FocusPause();
        // Update returns true when a pause begins, false when it ends and null for no change. One
        // instance sees the whole string in order, since each answer depends on the frames before.
        var seen = string.Concat(focus.Select(c => pause.Update(c == 'f') switch { true => 'P', false => 'R', null => '.' }));
        Assert.Equal(changes, seen);
    }

    [Fact]
    public void Switched_off_focus_never_pauses()
    {
        var pause = new FocusPause(enabled: false);
        Assert.Null(pause.Update(true));
        Assert.Null(pause.Update(false));
        Assert.False(pause.Paused);
        // Focus is still tracked when pausing is off.
        Assert.True(pause.HadFocus);
    }

    [Fact]
    public void While_unfocused_the_host_runs_no_step_and_the_pause_hooks_run_once_each_way()
    {
        using var t = new TestHost();
        t.Scene.Load(() => t.Probed("game"));
        t.Step();
        var probe = t.Scene.Find("game")!.GetComponent<Probe>()!;
        t.Events.Clear();

        t.Host.SetFocus(true);
        t.Step(2);
        t.Host.SetFocus(false);
        // The repeated loss must not call the hook again.
        t.Host.SetFocus(false);
        var frame = t.Frame;
        var time = t.Host.Time;
        var updates = probe.Updates;
        t.Step(30);
        Assert.Equal((frame, time, updates), (t.Frame, t.Host.Time, probe.Updates));

        t.Host.SetFocus(true);
        t.Step(3);
        // The 30 steps asked for during the pause are not made up for.
        Assert.Equal(frame + 3, t.Frame);
        Assert.Equal(["game.Pause(True)", "game.Pause(False)"], t.LifecycleEvents);
    }

    [Fact]
    public void In_the_background_the_sound_falls_silent_and_only_what_was_audible_plays_on_when_focus_returns()
    {
        using var t = new TestHost();
        var audio = (RecordingAudioBackend)t.Scene.Services.Audio;
        var music = audio.Play(new AudioClip("music", 10), loop: true, volume: 1f);
        var held = audio.Play(new AudioClip("held", 10), loop: true, volume: 1f);
        audio.Pause(held); // paused by the game itself
        t.Host.SetFocus(true);

        t.Host.SetFocus(false);
        Assert.False(audio.IsPlaying(music));
        t.Host.SetFocus(true);
        Assert.True(audio.IsPlaying(music));
        // Regaining focus resumes only what losing it silenced.
        Assert.True(audio.IsPaused(held));
    }
}
