using System.Buffers.Binary;

/// <summary>
/// The bytes of one stored trace, framed as the history frames a run: a marker, the payload's length,
/// the payload (a version byte, run id, map, score, distance, the counts, speeds in tenths of a km/h, then the
/// events as a kind byte and a distance) and a CRC-32 of length and payload.
/// </summary>
public static class RunTraceFormat
{
    public const byte Version = 1;
    public const int HeaderLength = 8;
    public const int FixedPayloadLength = 1 + 16 + 4 + 4 + 4 + 4 + 4;
    public const int EventLength = 5;

    /// <summary>"LWTR": the first bytes of every trace.</summary>
    public static ReadOnlySpan<byte> Marker => "LWTR"u8;

    public static int MaxPayloadLength => FixedPayloadLength + (RunTrace.MaxSamples * 2) + (RunTrace.MaxEvents * EventLength);

    public static byte[] Encode(RunTrace trace)
    {
        var payloadLength = FixedPayloadLength + (trace.Speeds.Count * 2) + (trace.Events.Count * EventLength);
        var frame = new byte[HeaderLength + payloadLength + 4];
        Marker.CopyTo(frame);
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(4), payloadLength);
        var p = frame.AsSpan(HeaderLength, payloadLength);
        p[0] = Version;
        trace.RunId.TryWriteBytes(p.Slice(1, 16));
        BinaryPrimitives.WriteInt32LittleEndian(p[17..], trace.Map);
        BinaryPrimitives.WriteInt32LittleEndian(p[21..], trace.Score);
        BinaryPrimitives.WriteSingleLittleEndian(p[25..], trace.Distance);
        BinaryPrimitives.WriteInt32LittleEndian(p[29..], trace.Speeds.Count);
        BinaryPrimitives.WriteInt32LittleEndian(p[33..], trace.Events.Count);
        var at = FixedPayloadLength;
        foreach (var speed in trace.Speeds)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(p[at..], (ushort)Math.Clamp(MathF.Round(speed * 10f), 0f, ushort.MaxValue));
            at += 2;
        }

        foreach (var e in trace.Events)
        {
            p[at] = (byte)e.Kind;
            BinaryPrimitives.WriteSingleLittleEndian(p[(at + 1)..], e.Distance);
            at += EventLength;
        }

        BinaryPrimitives.WriteUInt32LittleEndian(frame.AsSpan(HeaderLength + payloadLength), Crc32.Of(frame.AsSpan(4, 4 + payloadLength)));
        return frame;
    }

    /// <summary>
    /// Reads the trace that starts at the beginning of <paramref name="data"/>; <paramref name="length"/>
    /// is its whole frame. False when no whole, intact trace of this version starts there.
    /// </summary>
    public static bool TryDecode(ReadOnlySpan<byte> data, out RunTrace? trace, out int length)
    {
        trace = null;
        length = 0;
        if (data.Length < HeaderLength + FixedPayloadLength + 4 || !data.StartsWith(Marker))
        {
            return false;
        }

        var payloadLength = BinaryPrimitives.ReadInt32LittleEndian(data[4..]);
        if (payloadLength < FixedPayloadLength || payloadLength > MaxPayloadLength || data.Length < HeaderLength + payloadLength + 4)
        {
            return false;
        }

        if (BinaryPrimitives.ReadUInt32LittleEndian(data[(HeaderLength + payloadLength)..]) != Crc32.Of(data[4..(HeaderLength + payloadLength)]))
        {
            return false;
        }

        var p = data.Slice(HeaderLength, payloadLength);
        var samples = BinaryPrimitives.ReadInt32LittleEndian(p[29..]);
        var events = BinaryPrimitives.ReadInt32LittleEndian(p[33..]);
        if (p[0] != Version || samples < 0 || events < 0 || samples > RunTrace.MaxSamples || events > RunTrace.MaxEvents
            || payloadLength != FixedPayloadLength + (samples * 2) + (events * EventLength))
        {
            return false;
        }

        var speeds = new float[samples];
        var at = FixedPayloadLength;
        for (var i = 0; i < samples; i++, at += 2)
        {
            speeds[i] = BinaryPrimitives.ReadUInt16LittleEndian(p[at..]) / 10f;
        }

        var marks = new List<RunEvent>(events);
        for (var i = 0; i < events; i++, at += EventLength)
        {
            var distance = BinaryPrimitives.ReadSingleLittleEndian(p[(at + 1)..]);
            if (p[at] <= (byte)RunEventKind.Crash && float.IsFinite(distance))
            {
                marks.Add(new RunEvent((RunEventKind)p[at], distance));
            }
        }

        trace = new RunTrace(new Guid(p.Slice(1, 16)), BinaryPrimitives.ReadInt32LittleEndian(p[17..]), BinaryPrimitives.ReadInt32LittleEndian(p[21..]), BinaryPrimitives.ReadSingleLittleEndian(p[25..]), speeds, marks);
        length = HeaderLength + payloadLength + 4;
        return true;
    }
}
