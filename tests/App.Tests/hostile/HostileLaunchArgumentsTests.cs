using Strovane;

namespace App.Tests.hostile;

public class HostileLaunchArgumentsTests
{
    public static TheoryData<string[]> Hostile => new()
    {
        new[] { "--frames", "99999999999999999999" },
        new[] { "--frames", "-5" },
        new[] { "--frames" },
        new[] { "--screenshot", "\u0000.png" },
        new[] { "--screenshot", new string('a', 100_000) + ".png" },
        new[] { "--stats" },
        new[] { "strovane://\u202e\ud800" },
        new[] { new string('-', 5000) },
        new[] { "--headless", "--headless", "--frames", "1", "--frames", "2" },
        new[] { "" },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void Hostile_launch_arguments_give_an_answer_never_an_exception(string[] args)
    {
        var options = LaunchOptions.Parse(args);
        Assert.True(options.IsValid || !string.IsNullOrEmpty(options.Error));
        if (options.IsValid && options.Frames != null) Assert.True(options.Frames >= 0);
    }
}
