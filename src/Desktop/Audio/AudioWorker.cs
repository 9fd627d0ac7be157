using System.Diagnostics;
using Laneweave.Platform;
using Laneweave.Platform.Audio;
using Raylib_cs;

namespace Laneweave.Desktop.Audio;

/// <summary>
/// The thread that makes every call to the sound device after it is open. Raylib's audio calls wait
/// for the mixer, so they happen here and never on the game thread: every few milliseconds the worker
/// carries out the queued commands, feeds the streams and publishes what it sees to each voice's status.
/// A clip's samples are loaded once and shared by its voices, and kept until the worker stops: the
/// game's few clips come back again and again (a coin, a crash), and decoding them anew each time
/// would be wasted work. A device that takes samples far faster than real time (a null sink) is given
/// up: the worker closes it and the voices play on by the clock, as they would without a device.
/// The finished mix passes a limiter (<see cref="MixOutput"/>), so no number of voices clips it.
/// The worker closes the device when it stops.
/// </summary>
internal sealed class AudioWorker : IDisposable
{
    private static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(4);

    // Without a device nothing is fed: the beat only decides how soon an end is noticed.
    private static readonly TimeSpan SilentTick = TimeSpan.FromMilliseconds(10);
    private static readonly TimeSpan MinimumRest = TimeSpan.FromMilliseconds(1);

    private readonly AudioCommandQueue commands;
    private readonly ManualResetEventSlim stopping = new();
    private readonly Thread thread;
    private readonly Dictionary<AudioClip, SharedSound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<AudioClip> undecodable = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> voices = [];
    private readonly DevicePace pace = new();
    private bool silent;
    private bool stopped;

    public AudioWorker(AudioCommandQueue commands)
    {
        this.commands = commands;
        thread = new Thread(Run) { IsBackground = true, Name = "Audio" };
        thread.Start();
    }

    /// <summary>Stops the thread once it has freed every sound it loaded and closed the device.</summary>
    public void Dispose()
    {
        if (stopped)
        {
            return;
        }

        stopped = true;
        stopping.Set();
        thread.Join();
        stopping.Dispose();
    }

    private void Run()
    {
        var batch = new List<AudioCommand>(64);
        MixedFrames.Attach();
        MixOutput.Attach();
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        TimeSpan rest;
        do
        {
            var began = clock.Elapsed;
            var delta = (float)(began - last).TotalSeconds;
            last = began;
            if (!silent && pace.Observe(began.TotalSeconds, MixedFrames.Total))
            {
                GoSilent();
            }

            batch = commands.Take(batch);
            foreach (var command in batch)
            {
                Apply(command);
            }

            foreach (var voice in voices.Values)
            {
                voice.Update(delta);
            }

            // Keep a steady beat for the streams, but always leave the mixer a moment.
            var spent = clock.Elapsed - began;
            var tick = silent ? SilentTick : Tick;
            rest = spent < tick - MinimumRest ? tick - spent : MinimumRest;
        }
        while (!stopping.Wait(rest));

        ReleaseAll();
    }

    private void Apply(in AudioCommand c)
    {
        if (c.Kind == AudioCommandKind.Create)
        {
            var created = new Voice(c.Clip!, Acquire(c.Clip!), c.Status!);
            if (silent)
            {
                created.GoSilent();
            }

            voices[c.Voice] = created;
            return;
        }

        if (!voices.TryGetValue(c.Voice, out var voice))
        {
            return;
        }

        switch (c.Kind)
        {
            case AudioCommandKind.Destroy:
                voices.Remove(c.Voice);
                voice.Release();
                break;
            case AudioCommandKind.Play:
                voice.Play(c.Value, c.Serial, c.Epoch);
                break;
            case AudioCommandKind.Stop:
                voice.Stop(c.Epoch);
                break;
            case AudioCommandKind.Pause:
                voice.Pause();
                break;
            case AudioCommandKind.Resume:
                voice.Resume();
                break;
            case AudioCommandKind.Volume:
                voice.SetVolume(c.Value);
                break;
            case AudioCommandKind.Pitch:
                voice.SetPitch(c.Value);
                break;
            case AudioCommandKind.Loop:
                voice.SetLoop(c.Flag);
                break;
            case AudioCommandKind.Seek:
                voice.SetTime(c.Value, c.Epoch);
                break;
        }
    }

    /// <summary>The clip's shared samples, loaded on first use; null (warned once) when they can't be decoded.</summary>
    private SharedSound? Acquire(AudioClip clip)
    {
        if (!sounds.TryGetValue(clip, out var shared))
        {
            if (silent || undecodable.Contains(clip))
            {
                return null;
            }

            var sound = Raylib.LoadSound(clip.filePath);
            if (sound.FrameCount == 0)
            {
                undecodable.Add(clip);
                Log.Warning($"Audio: '{clip.name}' cannot be played");
                return null;
            }

            shared = new SharedSound(sound);
            sounds[clip] = shared;
        }

        return shared;
    }

    /// <summary>Gives the device up: every voice keeps its state and time and goes on by the clock.</summary>
    private void GoSilent()
    {
        Log.Info($"Audio: the device takes samples at {pace.FramesPerSecond:N0} frames a second, far faster than real time (a null sink?); running silently");
        foreach (var voice in voices.Values)
        {
            voice.GoSilent();
        }

        CloseDevice();
    }

    private void ReleaseAll()
    {
        foreach (var voice in voices.Values)
        {
            voice.Release();
        }

        voices.Clear();
        CloseDevice();
    }

    private void CloseDevice()
    {
        if (silent)
        {
            return;
        }

        silent = true;
        foreach (var shared in sounds.Values)
        {
            Raylib.UnloadSound(shared.Sound);
        }

        sounds.Clear();
        MixedFrames.Detach();
        MixOutput.Detach();
        Raylib.CloseAudioDevice();
    }
}
