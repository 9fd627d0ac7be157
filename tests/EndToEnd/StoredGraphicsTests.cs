using Laneweave.Desktop.Hosting;
using Laneweave.Platform;

namespace Laneweave.EndToEnd;

public class StoredGraphicsTests
{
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
        var folder = Directory.CreateTempSubdirectory().FullName;
        var store = new PrefsStore(folder);
        var previous = PlayerPrefs.Use(store);
        try
        {
            if (stored is { } index)
            {
                PlayerPrefs.SetInt("RenderScale", index);
            }

            Assert.True(HostOptions.TryParse(option is null ? [] : ["--render-scale", option], out var options, out var error), error);
            Assert.Equal(expected, StoredGraphics.RenderScale(options));
        }
        finally
        {
            PlayerPrefs.Use(previous);
            store.Dispose();
            Directory.Delete(folder, true);
        }
    }
}
