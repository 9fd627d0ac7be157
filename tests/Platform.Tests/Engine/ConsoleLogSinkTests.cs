/*
 * Checks which log levels the console sink prints and how it marks them. Console.Out is swapped
 * for a string writer while four lines are written.
 */
namespace Laneweave.Platform.Tests.Engine;

public sealed class ConsoleLogSinkTests
{
    public static TheoryData<LogLevel, string[]> Shown => new()
    {
        { LogLevel.Info, ["an info line", "a notice line", "[warning] a warning line", "[error] an error line"] },
        { LogLevel.Notice, ["a notice line", "[warning] a warning line", "[error] an error line"] },
    };

    [Theory]
    [MemberData(nameof(Shown))]
    public void TheTerminalShowsTheLinesFromItsLevelUp(LogLevel minimum, string[] expected)
    {
        // Created before the swap, so the sink must look up Console.Out when it writes, not keep
        // the writer it found here.
        var sink = new ConsoleLogSink(minimum);
        var before = Console.Out;
        using var terminal = new StringWriter();
        Console.SetOut(terminal);
        try
        {
            sink.Write(LogLevel.Info, "an info line");
            sink.Write(LogLevel.Notice, "a notice line");
            sink.Write(LogLevel.Warning, "a warning line");
            sink.Write(LogLevel.Error, "an error line");
        }
        finally
        {
            // Console.Out is shared by the whole process, so it is restored even if a write
            // throws.
            Console.SetOut(before);
        }

        Assert.Equal(expected, terminal.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }
}
