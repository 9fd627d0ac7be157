using System.Runtime.InteropServices;

namespace Laneweave.Desktop.Audio;

/// <summary>
/// Commands from the game thread to the audio worker, in the order posted. A voice's volume or pitch
/// waits at most once: a newer value replaces the waiting one. Two lists trade places on each
/// <see cref="Take"/>, so a steady game posts without allocating.
/// </summary>
internal sealed class AudioCommandQueue
{
    private readonly Lock gate = new();
    private readonly Dictionary<(int Voice, AudioCommandKind Kind), int> waitingMix = [];
    private List<AudioCommand> pending = new(64);

    public void Post(in AudioCommand command)
    {
        lock (gate)
        {
            pending.Add(command);
        }
    }

    /// <summary>Posts a <see cref="AudioCommandKind.Volume"/> or <see cref="AudioCommandKind.Pitch"/> for the voice.</summary>
    public void PostMix(AudioCommandKind kind, int voice, float value)
    {
        lock (gate)
        {
            if (waitingMix.TryGetValue((voice, kind), out var at))
            {
                CollectionsMarshal.AsSpan(pending)[at] = new AudioCommand(kind, voice, value);
                return;
            }

            waitingMix[(voice, kind)] = pending.Count;
            pending.Add(new AudioCommand(kind, voice, value));
        }
    }

    /// <summary>
    /// Everything posted since the last call, oldest first. <paramref name="done"/> is the list the
    /// caller got last time and has finished with; it is emptied and takes the next posts.
    /// </summary>
    public List<AudioCommand> Take(List<AudioCommand> done)
    {
        done.Clear();
        lock (gate)
        {
            var taken = pending;
            pending = done;
            waitingMix.Clear();
            return taken;
        }
    }
}
