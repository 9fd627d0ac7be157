namespace Laneweave.TestKit;

/// <summary>Writes silent 16-bit mono WAV files for tests that need a clip to exist and play.</summary>
public static class TestWav
{
    public static byte[] Silence(float seconds = 1f, int rate = 8000)
    {
        var samples = (int)(seconds * rate);
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        w.Write(36 + (samples * 2));
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples * 2);
        w.Write(new byte[samples * 2]);
        w.Flush();
        return stream.ToArray();
    }

    /// <summary>Writes a second of silence as "<paramref name="folder"/>/name.wav" under the assets folder for each name.</summary>
    public static void WriteSounds(string assetsDir, string folder, params string[] names)
    {
        var dir = Directory.CreateDirectory(Path.Combine(assetsDir, folder)).FullName;
        foreach (var name in names)
        {
            File.WriteAllBytes(Path.Combine(dir, name + ".wav"), Silence());
        }
    }
}
