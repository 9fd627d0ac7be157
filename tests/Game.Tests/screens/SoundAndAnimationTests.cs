/*
 * Exercises sound playback, effect variation, music ducking, clip caching and the UI tweens in a
 * sandboxed engine whose time is advanced by hand. The constructor writes WAV files into the
 * sandbox's assets folder, creates one SoundManager and one UIAnimation, and steps a frame so that
 * the menu music is already playing when a test body begins. Tests then call one of the two
 * components, move time with the sandbox's Runner, and read back the audio sources, text or
 * transforms. xUnit builds a new instance for each test case, so a muted manager or a running
 * tween does not carry over.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Audio;
using Laneweave.Platform.UI;

public sealed class SoundAndAnimationTests : IDisposable
{
    private readonly GameSandbox sandbox = new();
    private readonly SoundManager sound;
    private readonly UIAnimation animator;

    public SoundAndAnimationTests()
    {
        // The clips must be on disk before the step that ends the constructor, because by then the
        // manager has to have found BGM0 and started it.
        var sounds = Directory.CreateDirectory(Path.Combine(sandbox.Sdk.AssetsDir, "Sounds")).FullName;
        foreach (var name in new[] { "BGM0", "click" })
        {
            File.WriteAllBytes(Path.Combine(sounds, name + ".wav"), Wav());
        }

        Laneweave.TestKit.TestWav.WriteSounds(sandbox.Sdk.AssetsDir, "Sounds", RewardSounds.Purchase, VehicleSounds.Crash, MusicName.coins);
        sound = new GameObject("Sound").AddComponent<SoundManager>();
        animator = new GameObject("Animator").AddComponent<UIAnimation>();
        sandbox.Runner.Step();
    }

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void StartingPlaysTheMenuMusicOnALoopingSource()
    {
        Assert.Same(sound, SoundManager.Instance);
        Assert.True(sound.musicAudioCSource!.loop);
        Assert.Equal("BGM0", sound.musicAudioCSource.clip?.name);
        Assert.True(sound.isBGMPlaying());
    }

    /// <summary>
    /// Setting the Mute property silences the music and takes its clip away at once, without a
    /// step. The unknown name serves as a probe: unmuted it logs an error, so an empty log shows
    /// that a muted call returns before it would report a missing clip.
    /// </summary>
    [Fact]
    public void MutedNothingPlaysAndNothingIsLookedUpOrLogged()
    {
        sound.Mute = true;
        // Cleared after muting, so that errors from setting up cannot be mistaken for errors from
        // the calls below.
        sandbox.Logs.Clear();

        sound.PlayAudio("NoSuchClip");
        sound.PlayAudio("NoSuchClip", Vector3.Zero);
        sound.PlayAudio("NoSuchClip", 0.5f);
        sound.PlayOneShot("NoSuchClip");
        sound.PlayAudio("click");
        sound.PlayOneShot(RewardSounds.Purchase);

        Assert.Empty(sandbox.Logs.Errors);
        Assert.False(sound.btnAudioSource!.isPlaying);
        Assert.False(sound.isBGMPlaying());
        Assert.Null(sound.musicAudioCSource!.clip);
    }

    /// <summary>
    /// One failed effect and one failed music request give two errors. A failed music lookup must
    /// leave the source as it was, or a wrong name would silence the game.
    /// </summary>
    [Fact]
    public void AMissingClipIsReportedAndTheMusicKeepsItsClip()
    {
        sound.PlayAudio("NoSuchClip");
        sound.PlayBGM("NoSuchMusic");

        Assert.Equal(2, sandbox.Logs.Errors.Count(e => e == SoundManager.MissingClip));
        Assert.Equal("BGM0", sound.musicAudioCSource!.clip?.name);
    }

    /// <summary>
    /// Each change of the mute flag is followed by PlayBGM, the call that acts on it here. StopBGM
    /// drops the clip, so a later PlayBGM without a name has nothing to resume even though the flag
    /// is off.
    /// </summary>
    [Fact]
    public void PlayBgmFollowsTheMuteFlagAndStopClearsTheClip()
    {
        sound.mute = true;
        sound.PlayBGM();
        Assert.False(sound.isBGMPlaying());
        sound.mute = false;
        sound.PlayBGM();
        Assert.True(sound.isBGMPlaying());

        sound.StopBGM();
        sound.PlayBGM();
        Assert.False(sound.isBGMPlaying());
    }

    /// <summary>
    /// Both cases start the same reward clip and follow it with a click. PlayAudio replaces what
    /// the button source is playing, so the click cuts the reward off and, being 0.1 s long, is
    /// over when 0.4 s have passed. PlayOneShot lets the reward sound on beside the click, so the
    /// source still reports playing.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ARewardJingleOutlastsTheClickThatFollowsItButAnEffectIsCut(bool asJingle, bool stillSounding)
    {
        if (asJingle)
        {
            sound.PlayOneShot(RewardSounds.Purchase);
        }
        else
        {
            sound.PlayAudio(RewardSounds.Purchase);
        }

        sound.PlayAudio("click");
        sandbox.Runner.RunFor(0.4f);

        Assert.Equal(stillSounding, sound.btnAudioSource!.isPlaying);
    }

    [Fact]
    public void AnEffectPlaysAtTheVolumeAskedAndThePlainCallAtFullVolume()
    {
        sound.PlayAudio(VehicleSounds.Crash, 0.3f);
        Assert.Equal(0.3f, sound.btnAudioSource!.volume);

        sound.PlayAudio("click");
        Assert.Equal(1f, sound.btnAudioSource.volume);

        // The overload with a position plays on a separate object placed at that point, not on the
        // button source. Single also fails if the call leaves two such objects.
        sound.PlayAudio(VehicleSounds.Crash, new Vector3(1f, 2f, 3f), 0.4f);
        var shot = EngineObject.FindObjectsOfType<AudioSource>().Single(s => s.name == "One shot audio");
        Assert.Equal(0.4f, shot.volume);
        Assert.Equal(new Vector3(1f, 2f, 3f), shot.transform.position);
    }

    /// <summary>
    /// Pitch varies both ways but volume only downwards: a spread of 0.25 allows pitches from 0.75
    /// to 1.25 and volumes from 0.75 to 1. The fixed seed makes the 500 draws repeatable, so the
    /// demand that they all differ cannot fail by chance. A spread of 0 must give 1 each time,
    /// which leaves one distinct pitch.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.05f)]
    [InlineData(0.25f)]
    public void VariationStaysWithinItsSpreadAndNoneMeansExactlyTheRecording(float spread)
    {
        var variation = new SoundVariation(7);
        var pitches = Enumerable.Range(0, 500).Select(_ => variation.Pitch(spread)).ToList();
        var volumes = Enumerable.Range(0, 500).Select(_ => variation.Volume(spread)).ToList();

        Assert.All(pitches, p => Assert.InRange(p, 1f - spread, 1f + spread));
        Assert.All(volumes, v => Assert.InRange(v, 1f - spread, 1f));
        Assert.Equal(spread > 0f ? 500 : 1, pitches.Distinct().Count());
    }

    [Fact]
    public void RepeatedPickupsDifferFromPlayToPlayButUiClicksDoNot()
    {
        var coins = EffectStyle.For(MusicName.coins);
        var pitches = new HashSet<float>();
        for (var i = 0; i < 5; i++)
        {
            sound.PlayAudio(MusicName.coins);
            pitches.Add(sound.btnAudioSource!.pitch);
            // The style's level is the ceiling: a level of 0.8 with a volume spread of 0.1 would
            // allow 0.72 to 0.8.
            Assert.InRange(sound.btnAudioSource.volume, coins.Level * (1f - coins.VolumeSpread), coins.Level);
        }

        sound.PlayAudio("click");

        Assert.Equal(5, pitches.Count);
        Assert.Equal(1f, sound.btnAudioSource!.pitch);
        Assert.Equal(1f, sound.btnAudioSource.volume);
    }

    [Fact]
    public void TheMusicDipsUnderACrashButNotUnderAClick()
    {
        sound.PlayAudio("click");
        sandbox.Runner.RunFor(0.2f);
        Assert.Equal(1f, World.Current.Audio.MusicDuck);

        sound.PlayAudio(VehicleSounds.Crash);
        sandbox.Runner.RunFor(0.2f);

        Assert.Equal(EffectStyle.For(VehicleSounds.Crash).Duck, World.Current.Audio.MusicDuck, 3);
    }

    [Fact]
    public void TheCacheRemembersAMissAsWellAsAHit()
    {
        var cache = ResManager.Shared;
        Assert.Null(cache.Load<AudioClip>("Sounds/later"));
        // The file appears only after the first lookup has failed, so the second null has to come
        // from the remembered miss and not from the disk.
        File.Copy(Path.Combine(sandbox.Sdk.AssetsDir, "Sounds", "click.wav"), Path.Combine(sandbox.Sdk.AssetsDir, "Sounds", "later.wav"));

        Assert.Null(cache.Load<AudioClip>("Sounds/later"));
        Assert.Null(cache.Load<AudioClip>(""));
        Assert.Same(cache.Load<AudioClip>("Sounds/click"), cache.Load<AudioClip>("Sounds/click"));
    }

    [Fact]
    public void ATweenWithNoTimeWritesNothingAndCountingZeroToZeroWritesNothing()
    {
        var text = Label("42", 30);

        animator.TransFontSize(text, 100f, 10f, 0f, 0f);
        animator.TransFontNum(text, 0f, 0f, 0.5f, 0f);
        sandbox.Runner.StepFrames(40);

        Assert.Equal(30, text.fontSize);
        Assert.Equal("42", text.text);
    }

    /// <summary>
    /// The first 0.1 s frame is the wait and writes nothing. After the second, 0.1 of 0.5 s has
    /// run, a fraction of 0.2: the number is 500 × 0.2 = 100 and the size 100 − 70 × 0.2 = 86. Five
    /// more frames pass the end, where the exact end values must stand.
    /// </summary>
    [Fact]
    public void TweensWaitAtLeastAFrameThenBlendToTheirEnd()
    {
        var text = Label("", 30);

        animator.TransFontNum(text, 0f, 500f, 0.5f, 0f);
        animator.TransFontSize(text, 100f, 30f, 0.5f, 0f);
        sandbox.Runner.Step(0.1f);
        Assert.Equal("", text.text);
        sandbox.Runner.Step(0.1f);
        Assert.Equal("100", text.text);
        Assert.Equal(86, text.fontSize);
        sandbox.Runner.StepFrames(5, 0.1f);

        Assert.Equal("500", text.text);
        Assert.Equal(30, text.fontSize);
    }

    /// <summary>
    /// Runs a move or a scale beside a font size tween to show that both wait one frame and share
    /// the same fraction: 0.2 on the second frame, giving (20, 10, 1) and size 86. After five
    /// frames 0.4 s have run and the object is still active; two more finish it. Whether it is then
    /// hidden depends on the object's name.
    /// </summary>
    [Theory]
    [InlineData(false, UIAnimation.txtPassScoreRight, true)]
    [InlineData(true, UIAnimation.imgGetProp, true)]
    [InlineData(false, "txtLabel", false)]
    public void MovesAndScalesKeepStepWithTheTimedTweensAndHideTheirPopUpsAtTheEnd(bool scale, string name, bool hidden)
    {
        var text = Label("", 30);
        var rect = text.rectTransform!;
        rect.gameObject.name = name;
        var from = new Vector3(0f, 0f, 1f);
        var to = new Vector3(100f, 50f, 1f);
        Vector3 Shown() => scale ? rect.localScale : rect.position;

        if (scale)
        {
            animator.TransfromScale(rect, from, to, 0.5f, 0f);
        }
        else
        {
            animator.TransfromPosition(rect, from, to, 0.5f, 0f);
        }

        animator.TransFontSize(text, 100f, 30f, 0.5f, 0f);
        // Read after the tween call, because the rule is that the first frame changes nothing,
        // whatever value is showing by then.
        var before = Shown();
        sandbox.Runner.Step(0.1f);
        Assert.Equal(before, Shown());
        Assert.Equal(30, text.fontSize);
        sandbox.Runner.Step(0.1f);
        Assert.Equal(86, text.fontSize);
        Assert.Equal(Vector3.Lerp(from, to, 0.2f), Shown());
        sandbox.Runner.StepFrames(3, 0.1f);
        Assert.True(rect.gameObject.activeSelf);
        sandbox.Runner.StepFrames(2, 0.1f);

        Assert.Equal(to, Shown());
        Assert.Equal(30, text.fontSize);
        Assert.Equal(!hidden, rect.gameObject.activeSelf);
    }

    /// <summary>
    /// The two waits add up to 1.1 times tipTime, so the first toast is finished. Had the second
    /// call restarted it, only 0.6 of its time would have run and it would still be showing.
    /// </summary>
    [Fact]
    public void ASecondToastWhileOneRunsDoesNotRestartIt()
    {
        var toast = Label("toast", 20).rectTransform!;

        animator.TipViewAni(toast);
        sandbox.Runner.RunFor(animator.tipTime * 0.5f);
        var midway = toast.localScale;
        animator.TipViewAni(toast);
        sandbox.Runner.RunFor(animator.tipTime * 0.6f);

        Assert.Equal(new Vector3(1f, 1f, 0f), midway);
        Assert.False(toast.gameObject.activeSelf);
        Assert.False(animator.showing);
    }

    /// <summary>A tenth of a second of silence, 8 kHz mono 16-bit.</summary>
    private static byte[] Wav()
    {
        const int samples = 800;
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        // A RIFF size counts the bytes after its own field: 36 of header plus 1600 of samples,
        // 1636 in all.
        w.Write(36 + (samples * 2));
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(8000);
        // Bytes per second, 8000 samples × 1 channel × 2 bytes; it has to change with the rate,
        // channels or sample width written around it.
        w.Write(16000);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples * 2);
        w.Write(new byte[samples * 2]);
        return stream.ToArray();
    }

    private static Text Label(string content, int size)
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas));
        var go = new GameObject("txtLabel", typeof(RectTransform), typeof(Text));
        go.transform.SetParent(canvas.transform, false);
        var text = go.GetComponent<Text>()!;
        text.text = content;
        text.fontSize = size;
        return text;
    }
}
