using System.Buffers.Binary;

/// <summary>
/// The bytes of one stored run: a marker, the payload's length, the payload (a version byte, then the
/// fields in little-endian order) and a CRC-32 of length and payload. The marker lets a reader find the
/// next whole record after damaged bytes; the checksum tells a whole record from a cut-short one.
/// </summary>
public static class RunRecordFormat
{
    public const byte Version = 1;
    public const int PayloadLength = 70;
    public const int HeaderLength = 8;
    public const int FrameLength = HeaderLength + PayloadLength + 4;

    /// <summary>"LWRN": the first bytes of every record.</summary>
    public static ReadOnlySpan<byte> Marker => "LWRN"u8;

    public static byte[] Encode(in RunRecord run)
    {
        var frame = new byte[FrameLength];
        Encode(run, frame);
        return frame;
    }

    /// <summary>Writes one record into the first <see cref="FrameLength"/> bytes of <paramref name="frame"/>.</summary>
    public static void Encode(in RunRecord run, Span<byte> frame)
    {
        Marker.CopyTo(frame);
        BinaryPrimitives.WriteInt32LittleEndian(frame[4..], PayloadLength);
        var p = frame.Slice(HeaderLength, PayloadLength);
        p[0] = Version;
        run.RunId.TryWriteBytes(p.Slice(1, 16));
        BinaryPrimitives.WriteInt64LittleEndian(p[17..], run.EndedAt.ToUnixTimeMilliseconds());
        BinaryPrimitives.WriteInt32LittleEndian(p[25..], run.Map);
        BinaryPrimitives.WriteInt32LittleEndian(p[29..], run.Car);
        p[33] = (byte)run.Result;
        BinaryPrimitives.WriteSingleLittleEndian(p[34..], run.Distance);
        BinaryPrimitives.WriteSingleLittleEndian(p[38..], run.Time);
        BinaryPrimitives.WriteInt32LittleEndian(p[42..], run.Overtakes);
        BinaryPrimitives.WriteInt32LittleEndian(p[46..], run.Yellow);
        BinaryPrimitives.WriteInt32LittleEndian(p[50..], run.Green);
        BinaryPrimitives.WriteInt32LittleEndian(p[54..], run.Blue);
        BinaryPrimitives.WriteSingleLittleEndian(p[58..], run.HighSpeed);
        BinaryPrimitives.WriteInt32LittleEndian(p[62..], run.Coins);
        BinaryPrimitives.WriteInt32LittleEndian(p[66..], run.Score);
        BinaryPrimitives.WriteUInt32LittleEndian(frame[(HeaderLength + PayloadLength)..], Crc32.Of(frame[4..(HeaderLength + PayloadLength)]));
    }

    /// <summary>
    /// Reads the record that starts at the beginning of <paramref name="data"/>. False when no whole,
    /// intact record of this version starts there (cut short, damaged, or not a record at all).
    /// </summary>
    public static bool TryDecode(ReadOnlySpan<byte> data, out RunRecord run)
    {
        run = default;
        if (data.Length < FrameLength || !data.StartsWith(Marker) || BinaryPrimitives.ReadInt32LittleEndian(data[4..]) != PayloadLength)
        {
            return false;
        }

        var checkedPart = data[4..(HeaderLength + PayloadLength)];
        if (BinaryPrimitives.ReadUInt32LittleEndian(data[(HeaderLength + PayloadLength)..]) != Crc32.Of(checkedPart))
        {
            return false;
        }

        var p = data.Slice(HeaderLength, PayloadLength);
        var result = p[33];
        if (p[0] != Version || result > (byte)RunResult.Quit)
        {
            return false;
        }

        var ms = BinaryPrimitives.ReadInt64LittleEndian(p[17..]);
        if (ms < DateTimeOffset.MinValue.ToUnixTimeMilliseconds() || ms > DateTimeOffset.MaxValue.ToUnixTimeMilliseconds())
        {
            return false;
        }

        run = new RunRecord(
            new Guid(p.Slice(1, 16)),
            DateTimeOffset.FromUnixTimeMilliseconds(ms),
            BinaryPrimitives.ReadInt32LittleEndian(p[25..]),
            BinaryPrimitives.ReadInt32LittleEndian(p[29..]),
            (RunResult)result,
            BinaryPrimitives.ReadSingleLittleEndian(p[34..]),
            BinaryPrimitives.ReadSingleLittleEndian(p[38..]),
            BinaryPrimitives.ReadInt32LittleEndian(p[42..]),
            BinaryPrimitives.ReadInt32LittleEndian(p[46..]),
            BinaryPrimitives.ReadInt32LittleEndian(p[50..]),
            BinaryPrimitives.ReadInt32LittleEndian(p[54..]),
            BinaryPrimitives.ReadSingleLittleEndian(p[58..]),
            BinaryPrimitives.ReadInt32LittleEndian(p[62..]),
            BinaryPrimitives.ReadInt32LittleEndian(p[66..]));
        return true;
    }
}
