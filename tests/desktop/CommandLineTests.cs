/*
 * Checks how a command line becomes host options, in two stages: Build and Parse find malformed
 * input, then Bind fills the options from the result and the environment. The handler given to
 * Build is a stub, since the tests only parse and never invoke it.
 */
namespace Quillvane.PelloranGame.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Variables come from the dictionary, not the real environment, so the machine's own HOME
    /// cannot sway a result; with no dictionary every lookup gives null.
    /// </summary>
    static HostOptions Parse(string line, Dictionary<string, string>? environment = null)
    {
        var root = CommandLine.Build(_ => 0);
        var result = root.Parse(line);
        Assert.Empty(result.Errors);
        return CommandLine.Bind(result, name => environment?.GetValueOrDefault(name));
    }

    [Fact]
    public void Defaults_follow_the_data_home_and_put_the_cloud_inside_the_data_folder()
    {
        var xdg = Parse("", new() { ["XDG_DATA_HOME"] = "/data/home", ["HOME"] = "/home/p" });
        Assert.Equal("/data/home/Pelloran", xdg.DataDirectory);
        Assert.Equal("/data/home/Pelloran/cloud", xdg.CloudDirectory);
        Assert.Equal((1280, 720), (xdg.Width, xdg.Height));
        Assert.False(xdg.Headless || xdg.Offline || xdg.Debug);
        Assert.Null(xdg.Seed);
        Assert.Null(xdg.QuitAfter);
        // Without XDG_DATA_HOME the data home falls back to .local/share under HOME.
        Assert.Equal("/home/p/.local/share/Pelloran", Parse("", new() { ["HOME"] = "/home/p" }).DataDirectory);
    }

    [Fact]
    public void Every_option_is_read()
    {
        var o = Parse("--data-dir /tmp/d --headless --quit-after 8.5 --seed 42 --size 800x600 --language ja --cloud-dir /tmp/c --offline --debug");
        Assert.Equal(("/tmp/d", "/tmp/c", true, 8.5f, 42, 800, 600, "ja", true, true),
            (o.DataDirectory, o.CloudDirectory, o.Headless, o.QuitAfter, o.Seed, o.Width, o.Height, o.Language, o.Offline, o.Debug));
    }

    /// <summary>
    /// The size 0x720 has the right form but is still refused, because a width of zero is out of
    /// range.
    /// </summary>
    [Theory]
    [InlineData("--size 1280")] [InlineData("--size 0x720")] [InlineData("--size wide")] [InlineData("--quit-after -1")]
    [InlineData("--seed many")] [InlineData("--unknown")]
    public void A_malformed_option_is_an_error(string line) => Assert.NotEmpty(CommandLine.Build(_ => 0).Parse(line).Errors);
}
