namespace Laneweave.EndToEnd.Support;

/// <summary>Where end-to-end tests keep what they produce, so a failed run can be looked at.</summary>
public static class Artefacts
{
    /// <summary>Under TestResults/EndToEnd beside the solution, or the temp folder when there is no solution above.</summary>
    public static string PathOf(string fileName)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Laneweave.sln")))
            {
                return Path.Combine(dir.FullName, "TestResults", "EndToEnd", fileName);
            }
        }

        return Path.Combine(Path.GetTempPath(), "laneweave-e2e", fileName);
    }
}
