namespace Orvek.Engine.Tests;

public sealed class PreferenceFileTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    private readonly List<string> warnings = [];

    private string FilePath => Path.Combine(folder.FullName, "preferences.json");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("")]
    [InlineData("{\"ncoin\": \"12")]
    [InlineData("[1, 2]")]
    [InlineData("{\"ncoin\": null}")]
    public void A_damaged_file_is_set_aside_and_new_values_survive_a_restart(string damaged)
    {
        File.WriteAllText(FilePath, damaged);

        var host = Start();
        host.Prefs.SetFloat("volume", 0.25f);
        host.Prefs.SetText("name", "Işık \"7\"\n");
        host.Quit();

        var prefs = Start().Prefs;
        Assert.Equal(
            (0.25f, "Işık \"7\"\n", 3),
            (prefs.GetFloat("volume"), prefs.GetText("name"), prefs.GetInt("name", 3))
        );
        Assert.Equal(damaged, File.ReadAllText(FilePath + ".damaged-1"));
        Assert.Single(warnings);
    }

    [Fact]
    public void Whenever_the_file_is_read_it_holds_the_whole_of_some_frame()
    {
        var host = Start();
        for (var frame = 1; frame <= 300; frame++)
        {
            host.Prefs.SetInt("coins", -frame);
            host.Prefs.SetInt("items", frame);
            host.Step(Clock.FixedStep);

            var stored = Start().Prefs;
            Assert.Equal(0, stored.GetInt("coins") + stored.GetInt("items"));
        }
        host.Dispose();

        Assert.Equal(300, Start().Prefs.GetInt("items"));
        Assert.Empty(warnings);
    }

    private GameHost Start() => new(new HostOptions { PreferenceStore = new PreferenceFile(FilePath, warnings.Add) });
}
