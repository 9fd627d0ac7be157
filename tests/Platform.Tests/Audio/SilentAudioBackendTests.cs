/*
 * Checks that a destroyed voice leaves no trace: neither its settings nor its id may affect a
 * voice created afterwards.
 */
using Laneweave.Platform.Audio;

namespace Laneweave.Platform.Tests.Audio;

public sealed class SilentAudioBackendTests
{
    [Fact]
    public void AVoiceMadeAfterOneIsDestroyedStartsCleanAndTheOldIdReachesNothing()
    {
        var backend = new SilentAudioBackend();
        var old = backend.CreateVoice(new AudioClip("engine", "engine.wav", 4f));
        // Loop, pitch, position and pause are all changed from their defaults so that a leftover
        // would show.
        backend.SetLoop(old, true);
        backend.SetPitch(old, 3f);
        backend.Play(old, 2f);
        backend.Pause(old);
        backend.DestroyVoice(old);

        var fresh = backend.CreateVoice(new AudioClip("horn", "horn.wav", 1f));
        Assert.NotEqual(old, fresh);
        Assert.False(backend.IsPlaying(fresh));
        Assert.Equal(0f, backend.GetTime(fresh));

        // Resume has no effect on a voice that was not paused; an inherited pause would start it
        // here.
        backend.Resume(fresh);
        Assert.False(backend.IsPlaying(fresh));
        backend.Play(fresh, 0f);
        backend.Update(0.25f);
        // At an inherited pitch of 3 this would be 0.75.
        Assert.Equal(0.25f, backend.GetTime(fresh), 3);

        backend.Play(old, 0f);
        backend.SetPitch(old, 2f);
        // 0.25 + 0.8 passes the one-second length, so the voice ends; an inherited loop would keep
        // it playing.
        backend.Update(0.8f);
        Assert.False(backend.IsPlaying(fresh));
        Assert.Equal(0f, backend.GetTime(fresh));
        Assert.False(backend.IsPlaying(old));
        Assert.Equal(1, backend.VoiceCount);
    }
}
