/*
 * Checks that a program is started directly with its arguments, and that a missing one comes back
 * as a result value, not an exception. The real start uses a throwaway script as the program; it
 * writes what it received to a file, which the test polls and compares.
 */
using Laneweave.Platform.Intents;

namespace Laneweave.Platform.Tests.Intents;

public sealed class ProcessLauncherTests
{
    [Fact]
    public void AProgramMissingFromThePathIsNotFoundAndNothingStarts()
    {
        var launcher = new ProcessLauncher();

        Assert.Equal(LaunchResult.NotFound, launcher.Start("no-such-opener-" + Guid.NewGuid().ToString("N"), ["https://example.com/"]));
        Assert.Equal(LaunchResult.NotFound, launcher.Start(Path.Combine(Path.GetTempPath(), "missing", "opener"), []));
    }

    [Fact]
    public void TheArgumentReachesTheProgramUnchangedWithoutAShell()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var folder = Directory.CreateTempSubdirectory("launcher-").FullName;
        try
        {
            var output = Path.Combine(folder, "out.txt");
            var script = Path.Combine(folder, "opener");
            // The script records its argument count and first argument, so a split or altered URL
            // shows in the file.
            File.WriteAllText(script, "#!/bin/sh\nprintf '%s|%s' \"$#\" \"$1\" > \"" + output + "\"\n");
            File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.UserWrite);
            var marker = Path.Combine(folder, "x");
            var argument = "https://example.com/a?b=1&c=$(touch " + marker + ");d`touch " + marker + "`";

            Assert.Equal(LaunchResult.Started, new ProcessLauncher().Start(script, [argument]));

            var deadline = DateTime.UtcNow.AddSeconds(10);
            // The redirect creates the file before printf fills it, so the wait is for content,
            // not mere existence.
            while (!(File.Exists(output) && File.ReadAllText(output).Length > 0) && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(20);
            }

            Assert.Equal("1|" + argument, File.ReadAllText(output));
            // A shell that interpreted the argument would have run one of the touch commands and
            // left this file.
            Assert.False(File.Exists(marker));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
