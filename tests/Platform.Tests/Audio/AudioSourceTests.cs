/*
 * Checks playback of audio sources frame by frame against clips that carry just a name, a path and
 * a length, so no sound file is needed. Sources are made by the Source helper and advanced by the
 * headless runner. Where a test must see what reaches the device, it installs a silent or
 * recording backend on the world's audio system first and reads voices, volumes or pitches from
 * it. Property changes are checked after a step, since that is when they are passed on to the
 * backend.
 */
using System.Numerics;
using Laneweave.Platform.Audio;

namespace Laneweave.Platform.Tests.Audio;

public sealed class AudioSourceTests
{
    /// <summary>
    /// Clip lengths such as 0.15 and 0.25 fall between multiples of this step, so floating-point
    /// drift cannot shift the frame in which they end.
    /// </summary>
    private const float Frame = 0.1f;

    [Fact]
    public void AClipEndsAfterItsLengthAndALoopingClipWraps()
    {
        using var run = new HeadlessRunner();
        var clip = new AudioClip("beep", "beep.wav", 0.5f);
        var once = Source("once", clip);
        var looped = Source("looped", clip);
        looped.loop = true;
        once.Play();
        looped.Play();

        run.StepFrames(3, Frame);
        Assert.True(once.isPlaying);
        Assert.Equal(0.3f, once.time, 3);

        // Seven frames make 0.7 seconds. The single play has ended and its time is back at 0,
        // while the looping one has wrapped to 0.7 - 0.5 = 0.2.
        run.StepFrames(4, Frame);
        Assert.False(once.isPlaying);
        Assert.Equal(0f, once.time);
        Assert.True(looped.isPlaying);
        Assert.Equal(0.2f, looped.time, 3);
    }

    [Fact]
    public void OneShotsOverlapAndEndOnTheirOwn()
    {
        using var run = new HeadlessRunner();
        var backend = new SilentAudioBackend();
        run.World.Audio.Backend = backend;
        // One-shots bring their own clips, so the source needs none.
        var source = Source("fx", null);

        source.PlayOneShot(new AudioClip("short", "s.wav", 0.15f));
        source.PlayOneShot(new AudioClip("long", "l.wav", 0.35f), 0.5f);
        Assert.Equal(2, backend.VoiceCount);

        // After 0.2 seconds the 0.15 clip has given up its voice. The source counts as playing
        // until the 0.35 clip is over too.
        run.StepFrames(2, Frame);
        Assert.True(source.isPlaying);
        Assert.Equal(1, backend.VoiceCount);

        run.StepFrames(2, Frame);
        Assert.False(source.isPlaying);
        Assert.Equal(0, backend.VoiceCount);
    }

    /// <summary>
    /// The backend receives the source volume times the master volume, 0.8 * 0.5 = 0.4. A volume of
    /// 2 is held to 1, and mute sends 0 without stopping playback.
    /// </summary>
    [Theory]
    [InlineData(0.8f, false, 1f, 0.8f)]
    [InlineData(0.8f, true, 1f, 0f)]
    [InlineData(0.8f, false, 0.5f, 0.4f)]
    [InlineData(2f, false, 1f, 1f)]
    public void VolumeMuteAndMasterVolumeReachTheBackend(float volume, bool mute, float master, float expected)
    {
        using var run = new HeadlessRunner();
        var backend = new RecordingAudioBackend();
        run.World.Audio.Backend = backend;
        var source = Source("music", new AudioClip("bgm", "bgm.wav", 10f));
        source.loop = true;
        source.Play();
        Assert.Equal(1f, backend.OnlyVolume());

        source.volume = volume;
        source.mute = mute;
        AudioListener.volume = master;
        run.Step(Frame);

        Assert.Equal(expected, backend.OnlyVolume(), 4);
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void A3dSourceIsQuieterFarFromTheListener()
    {
        using var run = new HeadlessRunner();
        var backend = new RecordingAudioBackend();
        run.World.Audio.Backend = backend;
        new GameObject("camera").AddComponent<AudioListener>();
        var source = Source("engine", new AudioClip("engine", "e.wav", 2f));
        source.spatialBlend = 1f;
        source.minDistance = 5f;
        source.maxDistance = 500f;
        source.loop = true;
        source.Play();

        var gains = new List<float>();
        // The listener sits at the origin, so z is the distance. Inside minDistance the gain is 1;
        // beyond it the gain is minDistance / distance, 5 / 20 = 0.25. Past maxDistance it stops
        // falling, so 1000 still gives 5 / 500 = 0.01.
        foreach (var z in new[] { 3f, 20f, 1000f })
        {
            source.transform.position = new Vector3(0, 0, z);
            run.Step(Frame);
            gains.Add(backend.OnlyVolume());
        }

        Assert.Equal([1f, 0.25f, 0.01f], gains.Select(g => MathF.Round(g, 4)));
    }

    [Fact]
    public void DisablingStopsTheSourceAndEnablingPlaysItAgainWhenSetToPlayOnAwake()
    {
        using var run = new HeadlessRunner();
        var source = Source("engine", new AudioClip("engine", "e.wav", 2f));
        source.loop = true;
        source.Play();
        run.Step(Frame);

        source.enabled = false;
        Assert.False(source.isPlaying);

        // A new source has playOnAwake set, so enabling it starts the clip again from 0 and does
        // not continue from where it was. With the flag cleared, enabling leaves it stopped.
        source.enabled = true;
        Assert.True(source.isPlaying);
        Assert.Equal(0f, source.time);

        source.playOnAwake = false;
        source.enabled = false;
        source.enabled = true;
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void PauseHoldsTimeForTheSourceAndForTheWholeListener()
    {
        using var run = new HeadlessRunner();
        var source = Source("music", new AudioClip("bgm", "bgm.wav", 10f));
        // A time set before Play is kept as the starting point, hence 1.1 after one frame.
        source.time = 1f;
        source.Play();
        run.Step(Frame);

        source.Pause();
        run.StepFrames(3, Frame);
        Assert.False(source.isPlaying);
        Assert.Equal(1.1f, source.time, 3);
        source.UnPause();

        // Pausing the listener freezes time but leaves isPlaying true, unlike Pause on the source.
        // Code that waits for isPlaying to turn false therefore does not mistake a paused game for
        // a finished clip.
        AudioListener.pause = true;
        run.StepFrames(3, Frame);
        Assert.True(source.isPlaying);
        Assert.Equal(1.1f, source.time, 3);

        AudioListener.pause = false;
        run.Step(Frame);
        Assert.Equal(1.2f, source.time, 3);
    }

    [Fact]
    public void AClipPlayedAtAPointRemovesItsObjectWhenDone()
    {
        using var run = new HeadlessRunner();
        AudioSource.PlayClipAtPoint(new AudioClip("crash", "c.wav", 0.25f), new Vector3(1, 2, 3));
        var shot = GameObject.Find("One shot audio");
        Assert.NotNull(shot);
        Assert.Equal(new Vector3(1, 2, 3), shot.transform.position);
        Assert.Equal(1f, shot.GetComponent<AudioSource>()!.spatialBlend);

        run.StepFrames(2, Frame);
        Assert.NotNull(GameObject.Find("One shot audio"));

        // After 0.4 seconds the 0.25 clip is over and its object can no longer be found by name.
        run.StepFrames(2, Frame);
        Assert.Null(GameObject.Find("One shot audio"));
    }

    [Fact]
    public void AClipPlayedAtAPointAfterAnotherEndedReusesItsObjectAndTwoAtOnceHaveOneEach()
    {
        using var run = new HeadlessRunner();
        var crash = new AudioClip("crash", "c.wav", 0.25f);
        AudioSource.PlayClipAtPoint(crash, Vector3.Zero);
        // Held so that the object can be recognised later, when Find no longer returns it.
        var first = GameObject.Find("One shot audio");
        run.StepFrames(4, Frame);

        // The horn takes over the object left by the finished crash, and the next crash needs a
        // second one because the first is busy again.
        AudioSource.PlayClipAtPoint(new AudioClip("horn", "h.wav", 0.25f), new Vector3(4, 0, 0), 0.5f);
        AudioSource.PlayClipAtPoint(crash, new Vector3(8, 0, 0));
        var playing = EngineObject.FindObjectsOfType<AudioSource>();

        Assert.Equal(2, playing.Length);
        Assert.Contains(playing, s => ReferenceEquals(s.gameObject, first));
        var reused = first!.GetComponent<AudioSource>()!;
        // Clip, volume and position must come from the new call; a value left from the first use
        // would show here as "crash", 1 or the origin.
        Assert.Equal(("horn", 0.5f, new Vector3(4, 0, 0)), (reused.clip!.name, reused.volume, first.transform.position));
        Assert.True(reused.isPlaying);
        run.StepFrames(4, Frame);
        Assert.Empty(EngineObject.FindObjectsOfType<AudioSource>());
    }

    [Fact]
    public void APlayingSourceMovesToANewBackendWhereItWas()
    {
        using var run = new HeadlessRunner();
        var source = Source("music", new AudioClip("bgm", "bgm.wav", 10f));
        source.Play();
        run.StepFrames(5, Frame);

        var device = new SilentAudioBackend();
        // Swapping the backend in mid-play must create a voice on the new one and carry on at 0.5
        // seconds, without the caller playing the clip again.
        run.World.Audio.Backend = device;

        Assert.Equal(1, device.VoiceCount);
        Assert.True(source.isPlaying);
        Assert.Equal(0.5f, source.time, 3);
    }

    [Fact]
    public void PlayingADisabledSourceIsRefusedWithOneWarningHoweverOftenItIsAsked()
    {
        using var run = new HeadlessRunner();
        using var log = new LogCapture();
        var source = Source("fx", new AudioClip("click", "click.wav", 1f));
        var other = Source("Car0", source.clip);
        source.enabled = false;
        // Here the component stays enabled and its object is inactive, which is refused in the
        // same way.
        other.gameObject.SetActive(false);

        for (var i = 0; i < 40; i++)
        {
            source.Play();
            source.PlayOneShot(source.clip);
            other.Play();
        }

        Assert.False(source.isPlaying);
        // Play and PlayOneShot were each refused 40 times on this source and share a single
        // warning. The other source gets its own.
        Assert.Single(log.Warnings, l => l.Contains("'fx' is disabled", StringComparison.Ordinal));
        Assert.Single(log.Warnings, l => l.Contains("'Car0' is disabled", StringComparison.Ordinal));
    }

    [Fact]
    public void TheMusicDipsUnderABigEffectAndComesBackWhileEffectsKeepTheirVolume()
    {
        using var run = new HeadlessRunner();
        var backend = new RecordingAudioBackend();
        run.World.Audio.Backend = backend;
        var music = Source("music", new AudioClip("bgm", "bgm.wav", 10f));
        music.group = AudioGroup.Music;
        music.loop = true;
        var effect = Source("fx", new AudioClip("engine", "engine.wav", 10f));
        effect.loop = true;
        music.Play();
        effect.Play();

        run.World.Audio.DuckMusic(0.5f, 1f);
        // A shorter, milder dip arrives during the first. At 0.5 seconds it has run out, and the
        // music must still be at 0.5, so a later call may not replace or shorten a deeper one.
        run.World.Audio.DuckMusic(0.8f, 0.2f);
        run.StepFrames(5, Frame);
        // The recorded volumes are keyed by voice id; music was played first and has 1, the effect
        // has 2.
        Assert.Equal(0.5f, backend.volumes[1], 3);
        Assert.Equal(1f, backend.volumes[2]);

        // Six more frames take the time to 1.1 seconds, past the one-second dip, and the rest
        // cover the release.
        run.StepFrames(6 + (int)MathF.Ceiling(AudioSystem.DuckRelease / Frame), Frame);
        Assert.Equal(1f, backend.volumes[1], 3);
    }

    /// <summary>
    /// 34.3 is a tenth of the speed of sound, 343 metres per second: closing in gives 343 / (343 -
    /// 34.3) = 1.11 and drawing away 343 / (343 + 34.3) = 0.909. Level 0 turns the effect off. At
    /// 3000 the siren moves 300 metres a frame, which is taken as a jump and leaves the pitch at 1.
    /// </summary>
    [Theory]
    [InlineData(-34.3f, 1f, 1.11f)]
    [InlineData(34.3f, 1f, 0.909f)]
    [InlineData(34.3f, 0f, 1f)]
    [InlineData(3000f, 1f, 1f)]
    public void ASirenSoundsHigherClosingInAndLowerDrawingAwayButAJumpMovesNothing(float metresPerSecond, float level, float expected)
    {
        using var run = new HeadlessRunner();
        var backend = new RecordingAudioBackend();
        run.World.Audio.Backend = backend;
        new GameObject("camera").AddComponent<AudioListener>();
        var siren = Source("siren", new AudioClip("siren", "s.wav", 2f));
        siren.spatialBlend = 1f;
        siren.dopplerLevel = level;
        siren.loop = true;
        // Far enough that the approaching siren, which covers 68.6 metres in 20 frames, does not
        // pass the listener and change sign.
        siren.transform.position = new Vector3(0, 0, 400f);
        siren.Play();

        for (var i = 0; i < 20; i++)
        {
            siren.transform.position += new Vector3(0, 0, metresPerSecond * Frame);
            run.Step(Frame);
        }

        Assert.Equal(expected, Assert.Single(backend.pitches).Value, 2);
    }

    /// <summary>
    /// The clip is assigned after AddComponent, so the source has no clip at the moment it is
    /// added.
    /// </summary>
    private static AudioSource Source(string name, AudioClip? clip)
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        source.clip = clip;
        return source;
    }
}
