/*
 * Keeps every voice as a small record in a dictionary keyed by id and answers playback queries
 * from that record alone. A voice is created stopped, then played, and Update moves its time;
 * reaching the clip's end is noticed only there. Playing and Paused are never both true, and a
 * voice with neither is stopped or finished, which is how Resume knows to leave it alone. Calls
 * with an unknown id do nothing, or read as false and 0.
 */
namespace Laneweave.Platform.Audio;

/// <summary>
/// A backend without a device: voices advance in time by the frame time and their pitch and end after
/// the clip's length unless they loop, so playback state reads the same as with sound. Destroyed
/// voices wait in a pool for the next one-shot; their ids are never given again, so a stale id
/// reaches nothing.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, Voice> voices = [];
    private readonly Stack<Voice> unused = [];
    /// <summary>
    /// Starts at 1 because 0 is the backend contract's answer for a clip that can't be played.
    /// </summary>
    private int nextVoice = 1;

    public int VoiceCount => voices.Count;

    public int CreateVoice(AudioClip clip)
    {
        var id = nextVoice++;
        var voice = unused.TryPop(out var reused) ? reused : new Voice();
        // A pooled voice still carries the pitch, loop flag and time of its last clip, so it is
        // reset before it gets an id.
        voice.Reset(clip.length);
        voices[id] = voice;
        return id;
    }

    public void DestroyVoice(int voice)
    {
        if (voices.Remove(voice, out var gone))
        {
            unused.Push(gone);
        }
    }

    public void Play(int voice, float fromSeconds)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Time = Math.Clamp(fromSeconds, 0f, v.Length);
            v.Playing = true;
            v.Paused = false;
        }
    }

    public void Stop(int voice)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Time = 0f;
            v.Playing = false;
            v.Paused = false;
        }
    }

    public void Pause(int voice)
    {
        // Marking a stopped voice as paused would let a later Resume start it.
        if (voices.TryGetValue(voice, out var v) && v.Playing)
        {
            v.Playing = false;
            v.Paused = true;
        }
    }

    public void Resume(int voice)
    {
        if (voices.TryGetValue(voice, out var v) && v.Paused)
        {
            v.Playing = true;
            v.Paused = false;
        }
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public void SetPitch(int voice, float pitch)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Pitch = pitch;
        }
    }

    public void SetLoop(int voice, bool loop)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Loop = loop;
        }
    }

    public void SetTime(int voice, float seconds)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Time = Math.Clamp(seconds, 0f, v.Length);
        }
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && v.Playing;

    public float GetTime(int voice) => voices.TryGetValue(voice, out var v) ? v.Time : 0f;

    public void Update(float deltaSeconds)
    {
        foreach (var v in voices.Values)
        {
            if (!v.Playing)
            {
                continue;
            }

            // With a length of 2 s, a time of 1.9, a frame of 0.1 and a pitch of 2, the time
            // becomes 2.1: a looping voice goes on at 0.1, any other rewinds to 0 and stops.
            v.Time += deltaSeconds * v.Pitch;
            if (v.Time < v.Length)
            {
                continue;
            }

            if (v.Loop && v.Length > 0f)
            {
                v.Time %= v.Length;
            }
            else if (!v.Loop)
            {
                v.Time = 0f;
                v.Playing = false;
            }
            else
            {
                // A looping clip of zero length keeps playing at 0; the remainder by zero would
                // make its time NaN.
                v.Time = 0f;
            }
        }
    }

    private sealed class Voice
    {
        public float Length;
        public float Time;
        public float Pitch = 1f;
        public bool Loop;
        public bool Playing;
        public bool Paused;

        public void Reset(float length)
        {
            Length = length;
            Time = 0f;
            Pitch = 1f;
            Loop = false;
            Playing = false;
            Paused = false;
        }
    }
}
