/*
 * Checks how graphics choices saved in PlayerPrefs combine with command-line options. A case may
 * save an index, then parses an optional argument pair and compares what StoredGraphics makes of
 * the result. Both theories run inside WithStore, which swaps a throwaway store into the shared
 * static PlayerPrefs and puts the previous one back afterwards.
 */
using Laneweave.Desktop.Hosting;
using Laneweave.Desktop.Rendering;
using Laneweave.Platform;

namespace Laneweave.EndToEnd;

public class StoredGraphicsTests
{
    /// <summary>
    /// A null stored value leaves the key unwritten, and 3 and 99 must give the same null. With
    /// "auto" the stored 1 is ignored although the result is null: the option wins by being given,
    /// not by naming a scale.
    /// </summary>
    [Theory]
    [InlineData(null, null, null)]
    [InlineData(0, null, 0.5f)]
    [InlineData(2, null, 1f)]
    [InlineData(3, null, null)]
    [InlineData(99, null, null)]
    [InlineData(0, "0.25", 0.25f)]
    [InlineData(1, "auto", null)]
    public void TheStoredDetailSetsTheRenderScaleUnlessTheOptionIsGiven(int? stored, string? option, float? expected)
    {
        WithStore(() =>
        {
            if (stored is { } index)
            {
                PlayerPrefs.SetInt("RenderScale", index);
            }

            Assert.True(HostOptions.TryParse(option is null ? [] : ["--render-scale", option], out var options, out var error), error);
            Assert.Equal(expected, StoredGraphics.RenderScale(options));
        });
    }

    [Theory]
    [InlineData(null, null, null)]
    [InlineData(1, null, AntiAliasing.Off)]
    [InlineData(2, null, AntiAliasing.Fxaa)]
    [InlineData(3, null, AntiAliasing.Msaa)]
    [InlineData(-4, null, null)]
    [InlineData(3, "off", AntiAliasing.Off)]
    [InlineData(2, "auto", null)]
    public void TheStoredAntiAliasingIsTakenUnlessTheOptionIsGiven(int? stored, string? option, AntiAliasing? expected)
    {
        WithStore(() =>
        {
            if (stored is { } index)
            {
                PlayerPrefs.SetInt("AntiAliasing", index);
            }

            Assert.True(HostOptions.TryParse(option is null ? [] : ["--aa", option], out var options, out var error), error);
            Assert.Equal(expected, StoredGraphics.AntiAliasing(options));
            // "auto" and an empty store both expect null above, so only this flag tells them
            // apart.
            Assert.Equal(option is not null, options.FixesAntiAliasing);
        });
    }

    private static void WithStore(Action body)
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var store = new PrefsStore(folder);
        var previous = PlayerPrefs.Use(store);
        try
        {
            body();
        }
        finally
        {
            // The previous store goes back before this one is disposed, so PlayerPrefs is not left
            // pointing at a disposed store; the folder goes last because the store was opened on
            // it.
            PlayerPrefs.Use(previous);
            store.Dispose();
            Directory.Delete(folder, true);
        }
    }
}
