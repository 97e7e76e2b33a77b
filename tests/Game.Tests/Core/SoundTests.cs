/*
 * Checks the bookkeeping of SoundManager and ParticleManager, the singletons that the harness's
 * scene provides. Sounds are tracked in two lists, PlayingOneShots for effects and Looping for
 * music, with a separate switch for each kind. Tests play by id, then compare those lists, and in
 * places the scene's child objects, at once or after stepping time. Leaving a list and leaving the
 * scene are checked separately, since a particle's object may outlive its entry.
 */
using Game.Tests.Support;

namespace Game.Tests.Core;

public class SoundTests
{
    [Fact]
    public void One_shots_overlap_and_are_removed_after_they_end()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        var sound = SoundManager.Instance;
        sound.Play("btn_click");
        sound.Play("btn_click");
        sound.Play("btn_click");
        // Playing the same id again adds another sound instead of restarting or replacing the
        // first.
        Assert.Equal(3, sound.PlayingOneShots.Count);
        // A one-shot lives as a child object named "sound_" plus its id, so three plays give three
        // children of the same name.
        Assert.Equal(3, g.Obj("Managers/SoundManager").Children.Count(c => c.Name == "sound_btn_click"));
        g.Host.StepSeconds(3);
        Assert.Empty(sound.PlayingOneShots);
        Assert.DoesNotContain(g.Obj("Managers/SoundManager").Children, c => c.Name == "sound_btn_click");
    }

    [Fact]
    public void Music_obeys_its_switch_and_never_starts_twice()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        var sound = SoundManager.Instance;
        sound.Play("bgk_music");
        sound.Play("bgk_music");
        // The second Play is ignored while the loop runs, unlike effects, which pile up.
        Assert.Single(sound.Looping);

        sound.SetSoundTypeOnOff(SoundManager.SoundType.Music, false);
        // Switching music off ends the running loop, and the Play that follows is refused while
        // the switch is off.
        Assert.Empty(sound.Looping);
        sound.Play("bgk_music");
        Assert.Empty(sound.Looping);

        // Effects have their own switch.
        sound.Play("btn_click");
        Assert.Single(sound.PlayingOneShots);
        sound.SetSoundTypeOnOff(SoundManager.SoundType.SoundEffect, false);
        Assert.Empty(sound.PlayingOneShots);
        sound.Play("btn_click");
        Assert.Empty(sound.PlayingOneShots);

        // Switching on again starts the looping music.
        sound.SetSoundTypeOnOff(SoundManager.SoundType.Music, true);
        // No Play call comes before this: the switch itself brings the loop back.
        Assert.Single(sound.Looping);
    }

    [Fact]
    public void Switching_on_when_already_on_does_nothing_even_after_a_stop()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        var sound = SoundManager.Instance;
        sound.Play("bgk_music");
        sound.Stop("bgk_music");
        // Music is already on here, so the call is no change of state and must not restart what
        // Stop ended. Compare the off-then-on case, where the loop does return.
        sound.SetSoundTypeOnOff(SoundManager.SoundType.Music, true);
        Assert.Empty(sound.Looping);
    }

    [Fact]
    public void An_unknown_id_logs_an_error_and_plays_nothing()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        SoundManager.Instance.Play("no_such_sound");
        Assert.True(g.Scene.Log.Contains("[SoundManager] There is no Sound Info with the given id: no_such_sound"));
        Assert.Empty(SoundManager.Instance.PlayingOneShots);
    }

    [Fact]
    public void Stopped_particles_are_destroyed()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        var pm = ParticleManager.Instance;
        for (var i = 0; i < 3; i++)
        {
            Assert.NotNull(pm.PlayParticle("clear", new System.Numerics.Vector3(0, 2, 10), 1f));
        }
        Assert.Equal(3, pm.Running.Count);
        pm.StopParticle();
        // The running list is emptied at once, but the objects are looked for only after another
        // frame, when their destruction has been carried out.
        Assert.Empty(pm.Running);
        g.Host.Step();
        Assert.DoesNotContain(g.Obj("Canvas").Children, c => c.Name == "clear(Clone)");
    }

    [Fact]
    public void Finished_particles_are_removed_by_the_task()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        var pm = ParticleManager.Instance;
        pm.PlayParticle("clear", new System.Numerics.Vector3(0, 2, 10), 1f);
        pm.PlayParticle("clear", new System.Numerics.Vector3(0, 2, 10), 1f);
        // No StopParticle call is made: stepping the game is enough to clear particles that have
        // ended.
        g.Host.StepSeconds(5);
        Assert.Empty(pm.Running);
        // An unknown name gives null instead of throwing, so callers have to allow for a null
        // result.
        Assert.Null(pm.PlayParticle("unknown", default, 1f));
    }
}
