/*
 * Pins how command-line arguments become launch options: flags, options that take a value, and the
 * defaults when nothing is given. Mistakes are read from the Errors list of the parsed result.
 */
using Pour;
using Xunit;

namespace Pour.Game.Tests.App;

public class LaunchOptionsTests
{
    [Theory]
    [InlineData(new[] { "--uncapped" }, true, null, false)]
    [InlineData(new[] { "--bench-report", "r.json" }, false, "r.json", false)]
    [InlineData(new[] { "--bench-pour", "--uncapped", "--bench-report", "out/r.json" }, true, "out/r.json", true)]
    [InlineData(new string[0], false, null, false)]
    public void BenchOptionsAreReadFromTheCommandLine(string[] args, bool uncapped, string? report, bool pour)
    {
        var options = LaunchOptions.Parse(args);
        Assert.Empty(options.Errors);
        Assert.Equal(uncapped, options.Uncapped);
        Assert.Equal(report, options.BenchReport);
        Assert.Equal(pour, options.BenchPour);
    }

    /// <summary>
    /// The last row puts --dev between options that take values, so "d" and "5" must be consumed as
    /// values for the flag to be seen and Errors to stay empty.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "--dev" }, true)]
    [InlineData(new[] { "--data-dir", "d", "--dev", "--frames", "5" }, true)]
    public void TheDeveloperPanelIsOffUnlessAskedFor(string[] args, bool dev)
    {
        var options = LaunchOptions.Parse(args);
        Assert.Empty(options.Errors);
        Assert.Equal(dev, options.Dev);
    }

    [Fact]
    public void ABenchReportWithoutAFileIsAnError()
    {
        // The option is the last argument, so nothing follows that could be its file name.
        var options = LaunchOptions.Parse(new[] { "--bench-report" });
        Assert.Contains("--bench-report needs a value", options.Errors);
    }
}
