/*
 * Builds a whole mono WAV in one byte array, a 44-byte header followed by two bytes per sample,
 * then writes it to disk in a single call. The header sizes come from the sample count, so they
 * are settled before any sample is converted.
 */
using System.Buffers.Binary;

namespace Laneweave.AssetGen.Audio;

/// <summary>Writes mono 16-bit PCM WAV files.</summary>
internal static class WavWriter
{
    public static void Write(string path, IReadOnlyList<double> samples, int sampleRate)
    {
        int dataBytes = samples.Count * 2;
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the 8 bytes taken by the tag and this field, hence 36 and not
        // 44.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < samples.Count; i++)
        {
            // 1.0 becomes 32767 and -1.0 becomes -32767; louder input is clamped because a bare
            // cast to short would not saturate.
            short v = (short)Math.Clamp(Math.Round(samples[i] * 32767), -32768, 32767);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + (i * 2))..], v);
        }
        File.WriteAllBytes(path, bytes);
    }
}
