/*
 * Fills the one directory given as argument: studio images first, then each game's own, then the
 * catalogue XML and the sounds. Each file goes through Report, which takes a path and a writer
 * callback.
 */
using Laneweave.AssetGen.Art;
using Laneweave.AssetGen.Audio;
using Laneweave.AssetGen.Catalogue;
using Laneweave.AssetGen.Imaging;

// Regenerates every shipped picture, sound and the local catalogue. Same bytes on every run.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: dotnet run --project tools/AssetGen -- <assets dir>");
    // Wrong usage exits with 2 before any directory is created.
    return 2;
}
string root = Path.GetFullPath(args[0]);
string images = Path.Combine(root, "SelfAds", "Image");
Directory.CreateDirectory(images);

void Png(string name, int width, int height, byte[] rgba) => Report(Path.Combine(images, name + ".png"), p => PngWriter.Write(p, width, height, rgba));

void Report(string path, Action<string> write)
{
    // Must run first, because reading Length throws if the file does not exist.
    write(path);
    Console.WriteLine($"{new FileInfo(path).Length,10:N0}  {Path.GetRelativePath(root, path)}");
}

Png("DefaultIcon", 256, 256, ArtBoard.Icon(256, 256, StudioArt.Icon));
Png("DefaultImage1", 1280, 720, ArtBoard.Picture(1280, 720, 1280, StudioArt.Landscape));
Png("DefaultImage2", 720, 1280, ArtBoard.Picture(720, 1280, 720, StudioArt.Portrait));
foreach (var game in Studio.Games)
{
    // A null painter only skips the file; the catalogue below still receives the whole game list.
    if (game.PaintIcon is not null)
    {
        Png(game.Icon, 256, 256, ArtBoard.Icon(256, 256, game.PaintIcon));
    }
    if (game.PaintPicture is not null)
    {
        Png(game.Image, 1280, 720, ArtBoard.Picture(1280, 720, 1280, game.PaintPicture));
    }
}
Report(Path.Combine(root, "SelfAds", "SelfAds.xml"), p => CatalogueWriter.Write(p, Studio.Games, 1));

foreach (var (folder, name, sampleRate, make) in SoundBank.All)
{
    string dir = Path.Combine(root, folder);
    Directory.CreateDirectory(dir);
    // Synthesis and the writer must share one rate, or pitch and duration would shift on playback.
    Report(Path.Combine(dir, name + ".wav"), p => WavWriter.Write(p, make(sampleRate), sampleRate));
}
return 0;
