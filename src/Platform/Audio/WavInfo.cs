namespace Laneweave.Platform.Audio;

/// <summary>Format and length of a RIFF WAVE file, read from its chunk headers without loading the samples.</summary>
internal readonly record struct WavInfo(int Channels, int Frequency, int Samples)
{
    public float Length => Frequency > 0 ? (float)Samples / Frequency : 0f;

    /// <summary>Null when the stream is not a WAVE file or lacks its format or data chunk.</summary>
    public static WavInfo? Read(Stream stream)
    {
        using var reader = new BinaryReader(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        var fileLength = stream.Length;
        if (fileLength < 12 || Tag(reader) != "RIFF")
        {
            return null;
        }

        reader.ReadUInt32();
        if (Tag(reader) != "WAVE")
        {
            return null;
        }

        int channels = 0, frequency = 0, blockAlign = 0;
        while (stream.Position + 8 <= fileLength)
        {
            var id = Tag(reader);
            var size = reader.ReadUInt32();
            var body = stream.Position;
            var available = fileLength - body;
            if (id == "fmt " && size >= 16 && available >= 16)
            {
                reader.ReadUInt16();
                channels = reader.ReadUInt16();
                frequency = reader.ReadInt32();
                reader.ReadInt32();
                blockAlign = reader.ReadUInt16();
            }
            else if (id == "data")
            {
                if (channels <= 0 || frequency <= 0 || blockAlign <= 0)
                {
                    return null;
                }

                // A truncated file holds fewer samples than its header claims.
                var bytes = Math.Min(size, available);
                return new WavInfo(channels, frequency, (int)Math.Min(bytes / blockAlign, int.MaxValue));
            }

            var next = body + size + (size & 1);
            if (next > fileLength)
            {
                break;
            }

            stream.Position = next;
        }

        return null;
    }

    private static string Tag(BinaryReader reader) => new(reader.ReadChars(4));
}
