namespace Laneweave.Desktop.Audio;

/// <summary>
/// What the game thread knows of one voice, so queries never wait for the audio worker: the state the
/// game's own calls gave it, and what the worker last published (the play it saw end, the time it read).
/// A voice plays from <see cref="Play"/> until stopped or until the worker reports that same play ended;
/// a report about an earlier play is ignored.
/// </summary>
internal sealed class VoiceStatus(float length)
{
    private VoiceState state;
    private int playSerial;
    private int timeEpoch;
    private float setTime;
    private int endedSerial;

    // Epoch in the high half, the seconds' bits in the low half: one read gives a matching pair.
    private long publishedTime;

    /// <summary>Numbers the plays, so the worker's report of an ended play names which one.</summary>
    public int PlaySerial => playSerial;

    /// <summary>Numbers the changes of time made here (plays, rewinds, seeks).</summary>
    public int TimeEpoch => timeEpoch;

    public VoiceState State
    {
        get
        {
            if (state != VoiceState.Stopped && Volatile.Read(ref endedSerial) == playSerial)
            {
                state = VoiceState.Stopped;
            }

            return state;
        }
    }

    /// <summary>Seconds into the clip: the worker's reading, or the time last set here until the worker has caught up with it.</summary>
    public float Time
    {
        get
        {
            var published = Volatile.Read(ref publishedTime);
            return (int)(published >> 32) == timeEpoch ? BitConverter.Int32BitsToSingle((int)published) : setTime;
        }
    }

    public void Play(float fromSeconds)
    {
        state = VoiceState.Playing;
        playSerial++;
        SetTime(fromSeconds);
    }

    /// <summary>Stops and rewinds.</summary>
    public void Stop()
    {
        state = VoiceState.Stopped;
        SetTime(0f);
    }

    /// <summary>False when there is nothing playing to pause.</summary>
    public bool Pause()
    {
        if (State != VoiceState.Playing)
        {
            return false;
        }

        state = VoiceState.Paused;
        return true;
    }

    /// <summary>False when the voice is not paused.</summary>
    public bool Resume()
    {
        if (State != VoiceState.Paused)
        {
            return false;
        }

        state = VoiceState.Playing;
        return true;
    }

    public void SetTime(float seconds)
    {
        setTime = ClampTime(seconds);
        timeEpoch++;
    }

    public float ClampTime(float seconds) => Math.Clamp(seconds, 0f, Math.Max(0f, length));

    /// <summary>Worker side: the play with this serial has ended.</summary>
    public void PublishEnded(int serial) => Volatile.Write(ref endedSerial, serial);

    /// <summary>Worker side: the voice is at <paramref name="seconds"/> as of the time change numbered <paramref name="epoch"/>.</summary>
    public void PublishTime(float seconds, int epoch) =>
        Volatile.Write(ref publishedTime, ((long)epoch << 32) | (uint)BitConverter.SingleToInt32Bits(seconds));
}
