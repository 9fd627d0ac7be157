/*
 * Checks the engine's sound through the numbers behind it: note frequency, source pitch, volume
 * and whether a source is playing. Climb drives a fixture at full throttle and hands back gear and
 * note for each frame, which the tests of gears, of car against motorbike and of the layers build
 * on. Hold silences the run in one of four ways and returns the action that undoes it, so one test
 * body covers them all. Tests that look at clips or playing sources ask the fixture for sounds,
 * since the clips have to exist for that.
 */
using Laneweave.Platform;
using Laneweave.Platform.Ads;

public sealed class EngineSoundTests
{
    /// <summary>Holds the throttle from the floor speed to top speed and records the engine's note each frame.</summary>
    private static List<(int Gear, float Hz)> Climb(VehicleFixture fixture, float seconds = 8f)
    {
        fixture.Input.motorInput = 1f;
        var notes = new List<(int, float)>();
        // Eight seconds make 480 entries. Gear and note are read after the same step, so each pair
        // describes one frame.
        for (var i = 0; i < seconds * 60; i++)
        {
            fixture.Step();
            notes.Add((fixture.Car.m_GearNum, fixture.Car.lineCarAudio!.frequency));
        }

        return notes;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void TheNoteRisesWithinEachGearAndDropsClearlyAtEveryUpshift(int carId)
    {
        // 150 km/h is 41.7 m/s and the floor is 28 km/h, or 7.8 m/s. At 8 m/s gained a second the
        // climb takes about 4.2 seconds, so it ends well inside Climb's eight.
        using var fixture = new VehicleFixture(carId, maxSpeedKmh: 150f, acc: 8f);
        var notes = Climb(fixture);

        // Each entry is the index of the first frame in the higher gear. Counting starts at 1 so
        // that i - 1 exists; four shifts take the gear from 0 to 4.
        var shifts = Enumerable.Range(1, notes.Count - 1).Where(i => notes[i].Gear > notes[i - 1].Gear).ToList();
        Assert.Equal(4, shifts.Count);
        foreach (var at in shifts)
        {
            var before = notes[at - 1].Hz;
            // The note slides down rather than jumping, so the lowest of the first 15 frames, a
            // quarter second, is held against the frame before the shift, and frame 15 must be
            // above that low. The Min keeps the index inside the list.
            var settled = notes[Math.Min(notes.Count - 1, at + 15)].Hz;
            var lowest = notes.Skip(at).Take(15).Min(n => n.Hz);
            // Even the last, closest ratio (fourth to fifth) is a drop of about four semitones.
            Assert.True(lowest < before * 0.85f, $"shift into gear {notes[at].Gear}: {before:0} Hz fell only to {lowest:0} Hz");
            Assert.True(settled > lowest, $"in gear {notes[at].Gear} the note climbs again");
        }

        for (var i = 1; i < notes.Count; i++)
        {
            // The 15 frames after a shift are left out because the note may still be falling
            // there. Elsewhere within a gear it may not drop by more than 0.01 Hz.
            if (notes[i].Gear == notes[i - 1].Gear && !shifts.Any(s => i >= s && i < s + 15))
            {
                Assert.True(notes[i].Hz >= notes[i - 1].Hz - 0.01f, $"frame {i}: the note fell within gear {notes[i].Gear}");
            }
        }
    }

    [Fact]
    public void AMotorbikeHasItsOwnEngineThatRevsHigherThanACar()
    {
        float TopNote(int carId, out string clip)
        {
            using var fixture = new VehicleFixture(carId, maxSpeedKmh: 150f, acc: 8f, withSounds: true);
            var audio = fixture.Car.lineCarAudio!;
            clip = audio.m_AudioClip!.name + "+" + audio.m_HighAudioClip!.name;
            // The last entry of the climb is the note at top speed in top gear.
            return Climb(fixture)[^1].Hz;
        }

        var car = TopNote(0, out var carClips);
        var moto = TopNote(4, out var motoClips);

        Assert.Equal($"{VehicleSounds.EngineLoop}+{VehicleSounds.EngineHigh}", carClips);
        Assert.Equal($"{VehicleSounds.MotoLoop}+{VehicleSounds.MotoHigh}", motoClips);
        Assert.InRange(car, 250f, 400f);
        Assert.True(moto > car * 1.15f, $"motorbike {moto:0} Hz, car {car:0} Hz");
    }

    [Fact]
    public void TheHighLayerTakesOverAsTheRevsClimbBothLayersSoundTheSameNoteAndTheWindRisesWithTheSpeed()
    {
        using var fixture = new VehicleFixture(maxSpeedKmh: 150f, acc: 8f, withSounds: true);
        var audio = fixture.Car.lineCarAudio!;
        var tone = audio.Tone;
        fixture.Step(2);
        // The volumes are copied out as numbers before the climb, because the same sources are
        // read again after it.
        var lowAtFloor = audio.source!.volume;
        var highAtFloor = audio.highSource!.volume;
        var windAtFloor = audio.windSource!.volume;

        Climb(fixture);

        Assert.True(lowAtFloor > highAtFloor, "at the floor speed the low layer leads");
        Assert.True(audio.highSource.volume > audio.source.volume, "at top revs the high layer leads");
        Assert.True(audio.highSource.isPlaying, "the high layer plays beside the low one");
        // Pitch multiplies the playback rate, so pitch times the clip's own frequency is the note
        // heard. The clips differ in frequency, so the pitches must differ for the notes to agree
        // within half a hertz.
        Assert.Equal(audio.source.pitch * tone.LowClipHz, audio.highSource.pitch * tone.HighClipHz, 0.5f);
        Assert.True(audio.windSource.volume > 10f * windAtFloor, $"the wind rises with the speed: {windAtFloor:0.000} to {audio.windSource.volume:0.000}");
        Assert.InRange(audio.windSource.volume, 0f, LineCarAudio.WindLevel);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("time stands still")]
    [InlineData("crash")]
    [InlineData("advertisement")]
    public void TheEngineFallsSilentWhileTheRunIsHeldAndTakesUpAgainAfter(string hold)
    {
        using var fixture = new VehicleFixture(withSounds: true);
        var audio = fixture.Car.lineCarAudio!;
        fixture.Step(2);
        // The layers must be playing first, or the silence checked below would prove nothing about
        // the hold.
        Assert.True(audio.source!.isPlaying && audio.highSource!.isPlaying && audio.windSource!.isPlaying);

        var release = Hold(fixture, hold);
        fixture.Step(2);
        Assert.False(audio.source.isPlaying, "low layer");
        Assert.False(audio.highSource.isPlaying, "high layer");
        Assert.False(audio.windSource.isPlaying, "wind");

        release();
        fixture.Step(2);
        Assert.True(audio.source.isPlaying && audio.highSource.isPlaying && audio.windSource.isPlaying);
    }

    /// <summary>Holds the run's sounds one way or another; the action returned lets go.</summary>
    internal static Action Hold(VehicleFixture fixture, string hold)
    {
        switch (hold)
        {
            case "pause":
                // The argument reads the other way round from the method's name: false pauses the
                // run and true lets it go on.
                fixture.Run.GamePause(false);
                return () => fixture.Run.GamePause(true);
            case "time stands still":
                Time.timeScale = 0f;
                return () => Time.timeScale = 1f;
            case "advertisement":
                return ShowInterstitial();
            default:
                // Only the flag that ends the run is set, without calling Crash, so that clearing
                // it is enough to let the sound return. Any string without a case of its own lands
                // here too.
                fixture.Run.over = true;
                return () => fixture.Run.over = false;
        }
    }

    private static Action ShowInterstitial()
    {
        // The scripted network has to be in use before the ad is made and loaded. The load's
        // events are waited for before Show, and the screen is ticked before the full-screen ad is
        // looked for.
        var network = AdNetwork.Use(new ScriptedAdNetwork { HoldLoads = false });
        var ad = new InterstitialAd(TestAdUnits.Prefix + "1033173712");
        ad.LoadAd(new AdRequest.Builder().Build());
        Assert.True(network.WaitForEvents());
        ad.Show();
        network.Screen.Tick(600);
        Assert.True(network.WaitForEvents());
        Assert.NotNull(network.Screen.FullScreen);
        // The network is disposed only on release, because the ad must stay up while the caller
        // checks for silence.
        return () =>
        {
            network.Screen.CloseFullScreen();
            network.Dispose();
        };
    }
}
