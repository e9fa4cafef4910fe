/*
 * Checks the start-up figures that StartLog.Read extracts from log text: first frame drawn, first
 * scene frame drawn, then the race's first and slowest frame, in milliseconds. A figure whose line
 * is absent is null, so an empty log gives four nulls.
 */
using NitroDrift.Desktop.Commands;

namespace NitroDrift.Desktop.Tests.Commands;

public sealed class StartLogTests
{
    private const string Title = """
        2027-01-02 06:37:01.100 +00:00 [INF] (15158) First frame drawn 205 ms after program start
        2027-01-02 06:37:01.300 +00:00 [INF] (15158) Scene Garage: first frame took 133 ms
        2027-01-02 06:37:01.310 +00:00 [INF] (15158) First scene frame drawn 512 ms after program start
        2027-01-02 06:37:02.310 +00:00 [INF] (15158) Scene Garage: slowest frame of its first second 133 ms, frame 0 of 52
        """;

    /// <summary>
    /// The blank first line supplies the line break that Title lacks at its end. Without it the
    /// first race line would run on from Title's last one. The race figures expected are 44 and 46,
    /// not the 133 of the Garage lines.
    /// </summary>
    private const string Race = Title + """

        2027-01-02 06:37:02.400 +00:00 [INF] (15158) Scene 1: first frame took 44 ms
        2027-01-02 06:37:03.400 +00:00 [INF] (15158) Scene 1: slowest frame of its first second 46 ms, frame 3 of 60
        """;

    public static TheoryData<string, StartLog> Logs => new()
    {
        { Title, new StartLog(205, 512, null, null) },
        // the menu scene's own lines are not the race's
        { Race, new StartLog(205, 512, 44, 46) },
        { "", new StartLog(null, null, null, null) },
    };

    [Theory]
    [MemberData(nameof(Logs))]
    public void TheFiguresAreReadFromTheLinesTheStartWrites(string log, StartLog expected) =>
        Assert.Equal(expected, StartLog.Read(log, GameRun.DefaultScene));
}
