/*
 * Checks the command line at two levels. Two theories split a line at its spaces and give it to
 * CommandLineOptions.Parse with a fixed scene list, expecting either null with a reason or an
 * options object. The last theory starts the built game through GameExecutable and expects a
 * refused line to end in exit code 2 with a message on stderr.
 */
namespace Tallowmir.Tests.Integration;

public sealed class CommandLineTests
{
    private static readonly string[] Scenes = ["Boot", "GameScene"];

    /// <summary>
    /// Each row pairs a line with the start of its error, as the test compares with StartsWith; the
    /// gamescene row can therefore stop before the list of scenes. That row also holds scene names
    /// to their exact case.
    /// </summary>
    public static TheoryData<string, string> BadOptions => new()
    {
        { "--rounds 3", "--rounds needs --autoplay" },
        { "--headless --rounds 3", "--rounds needs --autoplay" },
        { "--rounds 3 --frames 10", "--rounds needs --autoplay" },
        { "--scene NoSuchScene", "no scene named \"NoSuchScene\"; the scenes are Boot, GameScene" },
        { "--scene gamescene", "no scene named \"gamescene\"" },
        { "--rounds 0 --autoplay", "--rounds needs a number of rounds" },
        { "--frames -1", "--frames needs a number of frames" },
        { "--wat", "unknown option --wat" },
        { "--online", "--online is for runs that never touch the network" },
        { "--autoplay --online", "--online is for runs that never touch the network" },
    };

    [Theory]
    [MemberData(nameof(BadOptions))]
    public void A_bad_option_is_an_error_with_its_reason(string line, string reason)
    {
        var options = CommandLineOptions.Parse(line.Split(' '), Scenes, out string? error);

        Assert.Null(options);
        Assert.StartsWith(reason, error);
    }

    /// <summary>
    /// The --monkey row with --rounds 3 has no --autoplay and still passes, so either of the two
    /// satisfies --rounds. The second row puts --rounds before --autoplay: order must not matter.
    /// </summary>
    [Theory]
    [InlineData("--autoplay --rounds 3")]
    [InlineData("--rounds 3 --autoplay --headless")]
    [InlineData("--scene GameScene --frames 5")]
    [InlineData("--headless --online")]
    [InlineData("--autoplay --frames 600 --online")]
    [InlineData("--monkey --rounds 3 --seed 4")]
    [InlineData("--headless --monkey --frames 100")]
    public void Good_options_are_taken(string line) =>
        Assert.NotNull(CommandLineOptions.Parse(line.Split(' '), Scenes, out _));

    [Theory]
    [InlineData("--headless", "--rounds", "3")]
    [InlineData("--headless", "--frames", "5", "--scene", "NoSuchScene")]
    public void The_game_refuses_a_bad_option_with_exit_2_and_no_run(params string[] args)
    {
        var run = GameExecutable.Run(args);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Equal("", run.StdOut); // no summary line: nothing ran
        Assert.StartsWith("Tallowmir: ", run.StdErr);
        Assert.Contains("--help", run.StdErr);
    }
}
