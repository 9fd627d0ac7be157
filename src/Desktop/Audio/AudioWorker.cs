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
/// would be wasted work.
/// </summary>
internal sealed class AudioWorker : IDisposable
{
    private static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(4);
    private static readonly TimeSpan MinimumRest = TimeSpan.FromMilliseconds(1);

    private readonly AudioCommandQueue commands;
    private readonly ManualResetEventSlim stopping = new();
    private readonly Thread thread;
    private readonly Dictionary<AudioClip, SharedSound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<AudioClip> undecodable = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> voices = [];
    private bool stopped;

    public AudioWorker(AudioCommandQueue commands)
    {
        this.commands = commands;
        thread = new Thread(Run) { IsBackground = true, Name = "Audio" };
        thread.Start();
    }

    /// <summary>Stops the thread once it has freed every sound it loaded.</summary>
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
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        TimeSpan rest;
        do
        {
            var began = clock.Elapsed;
            var delta = (float)(began - last).TotalSeconds;
            last = began;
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
            rest = spent < Tick - MinimumRest ? Tick - spent : MinimumRest;
        }
        while (!stopping.Wait(rest));

        ReleaseAll();
    }

    private void Apply(in AudioCommand c)
    {
        if (c.Kind == AudioCommandKind.Create)
        {
            voices[c.Voice] = new Voice(c.Clip!, Acquire(c.Clip!), c.Status!);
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
            if (undecodable.Contains(clip))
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


    private void ReleaseAll()
    {
        foreach (var voice in voices.Values)
        {
            voice.Release();
        }

        foreach (var shared in sounds.Values)
        {
            Raylib.UnloadSound(shared.Sound);
        }

        voices.Clear();
        sounds.Clear();
    }
}
