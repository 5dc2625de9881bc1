/*
 * Exercises saving preferences against real files in a temporary folder, where a restart is simply
 * another `Start` on the same path. Tests change values, run frames so that the store writes them,
 * and read the file back through a fresh store. The writing happens beside the test's own thread,
 * so `Settle` or `AwaitStop` must come before a check that depends on how far a write has got. A
 * `TestDisk` makes writes stall or fail on demand, and the stores of a test report into one list
 * of warnings.
 */
namespace Orvek.Engine.Tests;

public sealed class PreferenceFileTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    /// <summary>
    /// Shared by the hosts a test starts and by the readers from `Stored`, so a reader that found a
    /// damaged file would also upset the checks on warnings.
    /// </summary>
    private readonly List<string> warnings = [];

    private string FilePath => Path.Combine(folder.FullName, "preferences.json");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// The rows are an empty file, text cut off in the middle, valid JSON that is not an object,
    /// and an object holding a null. The last two parse without error, so catching parse errors
    /// alone would not pass.
    /// </summary>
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

        // The second start reads what the first host wrote on quitting. It must find nothing
        // wrong, or there would be two warnings below.
        var prefs = Start().Prefs;
        // The third value asks for a text entry as a whole number and expects the fallback 3
        // rather than an error.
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
            // The two values cancel out within any one frame, so a non-zero sum means that the
            // file mixed two frames. Frame 7 stores -7 and 7, while -7 read beside 6 from the
            // frame before would give -1.
            host.Prefs.SetInt("coins", -frame);
            host.Prefs.SetInt("items", frame);
            // There is no flush here on purpose: the read below may fall at any moment of a write.
            // Finding an older frame is fine, finding part of one is not.
            host.Step(Clock.FixedStep);

            var stored = Start().Prefs;
            Assert.Equal(0, stored.GetInt("coins") + stored.GetInt("items"));
        }
        host.Dispose();

        // Disposing of the host has to leave the last frame on the disk, even if its write was
        // still pending.
        Assert.Equal(300, Start().Prefs.GetInt("items"));
        Assert.Empty(warnings);
    }

    [Theory]
    [InlineData(TestDisk.Point.HalfWritten)]
    [InlineData(TestDisk.Point.BeforeReplacing)]
    public void While_the_file_is_being_replaced_it_still_holds_the_whole_of_the_last_frame(TestDisk.Point point)
    {
        var disk = new TestDisk();
        var host = Start(disk);
        host.Prefs.SetInt("coins", -1);
        host.Prefs.SetInt("items", 1);
        Settle(host);

        // Set only after the first frame has settled, so that the file already holds a whole frame
        // when the second write is stopped.
        disk.StopAt = point;
        host.Prefs.SetInt("coins", -2);
        host.Prefs.SetInt("items", 2);
        host.Step(Clock.FixedStep);
        // Without this wait the read below could come before the write had begun, and the test
        // would prove nothing.
        disk.AwaitStop();
        var during = Stored();
        // The writer must be let go before quitting, which needs that write finished; otherwise it
        // would sit at its stop until its patience of ten seconds ran out.
        disk.Release();
        host.Quit();

        Assert.Equal((-1, 1), (during.GetInt("coins"), during.GetInt("items")));
        Assert.Equal((-2, 2), (Stored().GetInt("coins"), Stored().GetInt("items")));
        Assert.Equal(["preferences.json"], folder.GetFiles().Select(file => file.Name));
        Assert.Empty(warnings);
    }

    [Fact]
    public void A_full_disk_keeps_the_last_whole_frame_leaves_no_draft_and_is_tried_again_each_second_and_at_quit()
    {
        var disk = new TestDisk();
        var host = Start(disk);
        host.Prefs.SetInt("ncoin", 900);
        Settle(host);

        disk.IsFull = true;
        host.Prefs.SetInt("ncoin", 300);
        host.Prefs.SetInt("owned.Korvat", 1);
        // The returned save can be asked about later: it reads as failed here, and the same object
        // turns to kept once a later try succeeds.
        var purchase = host.Prefs.Save();
        Settle(host);
        Assert.True(purchase.HasFailed && !purchase.IsKept && host.Prefs.IsFailing);
        Assert.Equal("No space left on device", host.Prefs.Problem);
        Assert.Equal((900, false), (Stored().GetInt("ncoin"), Stored().Has("owned.Korvat")));
        Assert.Equal(["preferences.json"], folder.GetFiles().Select(file => file.Name));

        // Three steps of 0.25 s make 0.75 s and must bring no new try; the fourth completes the
        // second and brings exactly one. Quarters add up exactly in binary, so rounding cannot
        // shift the moment.
        var tries = disk.Drafts;
        for (var step = 0; step < 3; step++)
            Settle(host, 0.25f);
        Assert.Equal(tries, disk.Drafts);
        Settle(host, 0.25f);
        Assert.Equal(tries + 1, disk.Drafts);
        Assert.True(host.Prefs.IsFailing);

        disk.IsFull = false;
        // Quitting comes right after a failed try, so it must write at once rather than wait for
        // the next second.
        host.Quit();
        Assert.True(purchase.IsKept && !host.Prefs.IsFailing);
        Assert.Equal((300, true), (Stored().GetInt("ncoin"), Stored().Has("owned.Korvat")));
        Assert.Equal(["preferences.json"], folder.GetFiles().Select(file => file.Name));
        // Two tries failed, but only the first is told of; the second warning comes from the
        // recovery.
        Assert.Collection(
            warnings,
            warning => Assert.Contains("could not be saved, and will be tried again: No space left on device", warning),
            warning => Assert.Equal("The preferences are saved again.", warning)
        );
    }

    [Fact]
    public void A_write_that_fails_for_another_reason_is_failed_told_of_and_tried_again_until_it_is_kept()
    {
        var disk = new TestDisk();
        var host = Start(disk);
        host.Prefs.SetInt("ncoin", 900);
        Settle(host);

        // Not an I/O error, so a writer that handled only those would not pass.
        disk.Refusal = new ArgumentException("The text is too long.");
        host.Prefs.SetInt("ncoin", 300);
        var purchase = host.Prefs.Save();
        Settle(host);
        Assert.True(purchase.HasFailed && host.Prefs.IsFailing);
        Assert.Equal("The text is too long.", host.Prefs.Problem);
        var tries = disk.Drafts;
        for (var step = 0; step < 4; step++)
            Settle(host, 0.25f);
        Assert.Equal(tries + 1, disk.Drafts);

        disk.Refusal = null;
        // Another full second passes, so here the timed retry succeeds by itself, without the quit
        // that the full-disk test relies on.
        for (var step = 0; step < 4; step++)
            Settle(host, 0.25f);
        Assert.True(purchase.IsKept && !host.Prefs.IsFailing);
        Assert.Equal(300, Stored().GetInt("ncoin"));
        Assert.Equal(["preferences.json"], folder.GetFiles().Select(file => file.Name));
        Assert.Collection(
            warnings,
            warning => Assert.EndsWith("could not be saved, and will be tried again: The text is too long.", warning),
            warning => Assert.Equal("The preferences are saved again.", warning)
        );
    }

    [Fact]
    public void A_draft_that_cannot_be_removed_still_leaves_its_write_failed_and_the_quit_saves()
    {
        var disk = new TestDisk();
        var host = Start(disk);
        disk.IsFull = true;
        // The write fails first and the clean-up after it fails too. The problem reported must
        // stay the one that stopped the write, while the failed removal shows up only as a
        // warning.
        disk.DeleteRefusal = new NotSupportedException("The folder does not allow that.");
        host.Prefs.SetInt("ncoin", 300);
        var purchase = host.Prefs.Save();
        Settle(host);
        Assert.True(purchase.HasFailed && host.Prefs.IsFailing);
        Assert.Equal("No space left on device", host.Prefs.Problem);

        (disk.IsFull, disk.DeleteRefusal) = (false, null);
        host.Quit();
        Assert.True(purchase.IsKept && !host.Prefs.IsFailing);
        Assert.Equal(300, Stored().GetInt("ncoin"));
        // The draft that could not be removed earlier must be gone after the successful save.
        Assert.Equal(["preferences.json"], folder.GetFiles().Select(file => file.Name));
        Assert.Contains(warnings, warning => warning.EndsWith("could not be removed: The folder does not allow that."));
    }

    /// <summary>Runs a frame, and waits until what it wrote is on the disk or has failed.</summary>
    private static void Settle(GameHost host, float seconds = Clock.FixedStep)
    {
        host.Step(seconds);
        host.Options.PreferenceStore.Flush();
    }

    /// <summary>
    /// Reads the file as a new start would, without the test's disk, so a stop or failure set there
    /// does not touch the reading.
    /// </summary>
    private Preferences Stored() => new(new PreferenceFile(FilePath, warnings.Add));

    private GameHost Start(PreferenceDisk? disk = null) =>
        new(new HostOptions { PreferenceStore = new PreferenceFile(FilePath, warnings.Add, disk) });
}
