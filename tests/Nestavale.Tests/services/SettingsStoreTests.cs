/*
 * Exercises the settings store through whole engine runs: values set in one run must be read by
 * the next, whatever state the files were in. Settings is static and serves the engine built last,
 * so each test finishes one engine before it builds another on the same directory. Tests plant
 * damaged files, folders or links before start or while running, then look at the values in
 * memory, the trouble reported, the log and the disk. A folder placed at the settings path or its
 * ".tmp" path is what makes a save fail.
 */
using System.Text.Json;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Services;

public class SettingsStoreTests
{
    [Fact]
    public void Values_survive_a_restart_of_the_engine_and_are_saved_at_the_end_of_the_frame_that_changed_them()
    {
        var dir = Path.Combine(Path.GetTempPath(), "nestavale-settings-" + Guid.NewGuid().ToString("N"));
        using (var e = new BareEngine(dir).Scene("S", () => { }))
        {
            e.Engine.Start("S");
            Settings.Set("UnlockedLevel", 4);
            Settings.Set("ShirtOwn3", 1);
            Settings.Set("Negative", -7);
            // Set changes only memory. The write waits for the end of the frame, so several
            // changes in one frame share a save.
            Assert.False(File.Exists(Path.Combine(dir, "settings.json")));
            e.Step();
            Assert.Contains("\"UnlockedLevel\": 4", File.ReadAllText(Path.Combine(dir, "settings.json")));
        }
        using (var again = new BareEngine(dir))
        {
            // These reads come before any frame, so the values must be loaded while the engine is
            // constructed.
            Assert.Equal(4, Settings.Get("UnlockedLevel"));
            Assert.Equal(1, Settings.Get("ShirtOwn3"));
            Assert.Equal(-7, Settings.Get("Negative"));
            Assert.False(File.Exists(Path.Combine(dir, "settings.json.tmp")));
        }
    }

    [Fact]
    public void Absent_keys_read_zero_and_presence_tells_absent_from_zero()
    {
        using var e = new BareEngine();
        // Get gives 0 for a missing key and does not create it, as the next line checks. Only Has
        // tells a stored 0 from nothing.
        Assert.Equal(0, Settings.Get("HatNo"));
        Assert.False(Settings.Has("HatNo"));
        Settings.Set("HatNo", 0);
        Assert.True(Settings.Has("HatNo"));
        Assert.Equal(0, Settings.Get("HatNo"));
        Assert.False(Settings.Has("hatno")); // keys are compared exactly
    }

    /// <summary>
    /// The third and fourth texts are valid JSON, but their only value is no 32-bit integer, so
    /// they too leave no key to start with.
    /// </summary>
    [Theory]
    [InlineData("{\"Points\": 400, \"UnlockedLevel\": ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"Points\": \"four hundred\"}")]
    [InlineData("{\"Points\": 99999999999}")]
    [InlineData("\u0000\u0001garbage")]
    public void A_damaged_file_is_kept_aside_reported_and_the_game_starts_fresh(string damaged)
    {
        var dir = Path.Combine(Path.GetTempPath(), "nestavale-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, "settings.json");
        File.WriteAllText(path, damaged);
        using var e = new BareEngine(dir);
        Assert.False(Settings.Has("Points"));
        var aside = Directory.GetFiles(dir, "settings.json.damaged-*");
        Assert.Single(aside);
        Assert.Equal(damaged, File.ReadAllText(aside[0]));
        Assert.Contains(e.Engine.Logger.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("damaged") && l.Text.Contains(aside[0]));
        Settings.Set("Points", 200);
        Settings.Save();
        // The new save must go to the normal path and leave the copy as it was, since that is all
        // the player has left of the old progress.
        Assert.Equal(damaged, File.ReadAllText(aside[0]));
        Assert.Contains("\"Points\": 200", File.ReadAllText(path));
    }

    [Theory]
    [InlineData("1.5")]
    [InlineData("400.0")]
    [InlineData("4e2")]
    [InlineData("2147483648")]
    [InlineData("-2147483649")]
    [InlineData("99999999999")]
    [InlineData("true")]
    [InlineData("null")]
    [InlineData("\"1\"")]
    [InlineData("[1]")]
    [InlineData("{\"on\": 1}")]
    public void A_value_that_is_not_a_32_bit_integer_drops_only_its_own_key(string bad)
    {
        var dir = NewDir();
        var path = Path.Combine(dir, "settings.json");
        // Doubled braces are literal ones in an interpolated string. "CheckLanguage" is bad in
        // every case, so each run has two bad keys and the single error has to name both.
        var damaged = $"{{\"Points\": 400, \"Volume_\": {bad}, \"UnlockedLevel\": 3, \"Lowest\": -2147483648, \"Highest\": 2147483647, \"HatNo\": 0, \"CheckLanguage\": 1.0}}";
        File.WriteAllText(path, damaged);
        // Both ends of the int range are sound, while the rows 2147483648 and -2147483649 lie one
        // step outside. The 1.0 is dropped although its value is whole: the way the number is
        // written counts.
        var sound = new Dictionary<string, int> { ["Points"] = 400, ["UnlockedLevel"] = 3, ["Lowest"] = int.MinValue, ["Highest"] = int.MaxValue, ["HatNo"] = 0 };

        using (var e = new BareEngine(dir))
        {
            Assert.Equal(sound, e.Engine.Settings.Values);
            var aside = Assert.Single(Directory.GetFiles(dir, "settings.json.damaged-*"));
            Assert.Equal(damaged, File.ReadAllText(aside));
            var error = Assert.Single(e.Engine.Logger.Lines, l => l.Level == LogLevel.Error);
            Assert.Contains("\"Volume_\"", error.Text);
            Assert.Contains("\"CheckLanguage\"", error.Text);
            Assert.Contains(aside, error.Text);
            // written back before the first frame: a run that ends at once must not leave the next one fresh
            Assert.Equal(sound, OnDisk(path));
        }
        using (var again = new BareEngine(dir))
        {
            // The first run wrote back a clean file, so this one finds nothing to report and puts
            // no second copy aside.
            Assert.Equal(sound, again.Engine.Settings.Values);
            Assert.Single(Directory.GetFiles(dir, "settings.json.damaged-*"));
            Assert.DoesNotContain(again.Engine.Logger.Lines, l => l.Level == LogLevel.Error);
        }
    }

    public static TheoryData<byte[], bool> Encodings => new()
    {
        // a byte order mark from a hand edit in a text editor: the keys are sound
        { [0xEF, 0xBB, 0xBF, .. "{\"Points\": 400}"u8], true },
        // bytes that are not UTF-8 inside a key: not JSON text at all
        { [.. "{\"Points\": 400, \""u8, 0xC3, 0x28, .. "\": 1}"u8], false },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void The_file_is_read_as_UTF_8_text(byte[] content, bool sound)
    {
        var dir = NewDir();
        File.WriteAllBytes(Path.Combine(dir, "settings.json"), content);
        using var e = new BareEngine(dir);
        // In the unsound case "Points" stands intact before the bad bytes and is still lost: text
        // that cannot be decoded is rejected whole, unlike a single bad value.
        Assert.Equal(sound, Settings.Has("Points"));
        Assert.Equal(sound ? 0 : 1, Directory.GetFiles(dir, "settings.json.damaged-*").Length);
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("link to a folder")]
    [InlineData("link to nowhere")]
    public void A_settings_file_that_cannot_be_read_is_left_alone_and_never_written_over(string kind)
    {
        // Made so that reading fails even for root, where file permissions stop nothing. A link would
        // be replaced by a plain file if the store wrote, so those cases show any overwrite.
        var dir = NewDir();
        var path = Path.Combine(dir, "settings.json");
        var progress = Path.Combine(dir, "elsewhere");
        if (kind == "folder") Directory.CreateDirectory(path);
        else
        {
            if (kind == "link to a folder") Directory.CreateDirectory(progress);
            // The link is made in both remaining cases. Without the folder created above it points
            // at nothing, which must count as unreadable and not as a missing file that may be
            // created.
            File.CreateSymbolicLink(path, progress);
        }
        using (var e = new BareEngine(dir).Scene("S", () => { }))
        {
            e.Engine.Start("S");
            Assert.Equal(SettingsTrouble.CannotRead, Settings.Trouble);
            Settings.Set("UnlockedLevel", 2);
            // Ten seconds of frames, and then an explicit Save, give the store every chance to
            // write where it must not.
            e.Step(600);
            Settings.Save();
            // The game can still use the value for this run, though it will not be kept.
            Assert.Equal(2, Settings.Get("UnlockedLevel"));
            var error = Assert.Single(e.Engine.Logger.Lines, l => l.Level == LogLevel.Error);
            Assert.Contains(path, error.Text);
            Assert.Contains("cannot be read", error.Text);
        }
        var left = new FileInfo(path);
        if (kind == "folder") Assert.True(Directory.Exists(path));
        else Assert.Equal(progress, left.LinkTarget);
        // The pattern also matches a temporary file or a damaged copy, so a single entry shows
        // that neither was made.
        Assert.Equal(["settings.json"], Directory.GetFileSystemEntries(dir, "settings.json*").Select(Path.GetFileName));
    }

    [Fact]
    public void A_failing_save_is_reported_once_retried_with_back_off_in_real_time_and_reported_again_when_it_works()
    {
        var dir = NewDir();
        var path = Path.Combine(dir, "settings.json");
        using var e = new BareEngine(dir).Scene("S", () => { });
        e.Engine.Start("S");
        Directory.CreateDirectory(path); // something takes the file's place while the game runs
        Settings.Set("UnlockedLevel", 5);
        Clock.Scale = 0f; // a paused game: its clock stands still, real time does not
        // 6,000 frames are 100 seconds of real time. Many tries may fail in that span, but the log
        // gets one error.
        e.Step(100 * 60);
        Assert.Equal(SettingsTrouble.CannotSave, Settings.Trouble);
        Assert.Single(e.Engine.Logger.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("could not be saved"));
        Assert.False(File.Exists(path + ".tmp"));

        Directory.Delete(path);
        e.Step();
        Assert.False(File.Exists(path)); // the next try is not due yet
        // A wait between tries is at most LongestRetry seconds, so one second more is sure to
        // include the next try. The cast applies before the multiplication, which turns whole
        // seconds into frames.
        e.Step((int)(FileSettingsStore.LongestRetry + 1) * 60);
        Assert.Equal(5, OnDisk(path)["UnlockedLevel"]);
        Assert.Equal(SettingsTrouble.None, Settings.Trouble);
        Assert.Single(e.Engine.Logger.Lines, l => l.Level == LogLevel.Info && l.Text.Contains("saved") && l.Text.Contains("again"));
        // Counts errors of any kind over the whole run, so the recovery must not be logged as one.
        Assert.Single(e.Engine.Logger.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_damaged_file_stays_in_place_until_its_sound_keys_are_written_back()
    {
        var dir = NewDir();
        var path = Path.Combine(dir, "settings.json");
        const string damaged = "{\"UnlockedLevel\": 6, \"Volume_\": 1.5}";
        File.WriteAllText(path, damaged);
        Directory.CreateDirectory(path + ".tmp"); // no save can succeed in this run
        using (var e = new BareEngine(dir))
        {
            // The sound key is usable even though the cleaned file could not be written.
            Assert.Equal(6, Settings.Get("UnlockedLevel"));
            Assert.Equal(SettingsTrouble.CannotSave, Settings.Trouble);
        }
        // The damaged original is the only record of the progress until a clean file can replace
        // it. Had it been moved aside first, the next run would have started fresh.
        Assert.Equal(damaged, File.ReadAllText(path));
        Directory.Delete(path + ".tmp");
        using (var again = new BareEngine(dir))
            Assert.Equal(6, Settings.Get("UnlockedLevel"));
        // With the folder gone, the next start repairs the file by itself, without a frame or a
        // Set.
        Assert.Equal(6, OnDisk(path)["UnlockedLevel"]);
    }

    [Fact]
    public void Quitting_saves_even_while_a_failed_save_waits_for_its_retry()
    {
        var dir = NewDir();
        var path = Path.Combine(dir, "settings.json");
        using var e = new BareEngine(dir).Scene("S", () => { });
        e.Engine.Start("S");
        Directory.CreateDirectory(path);
        Settings.Set("Points", 600);
        e.Step();
        Assert.Equal(SettingsTrouble.CannotSave, Settings.Trouble);
        Directory.Delete(path);
        e.Step();
        // The obstacle is gone but the retry is not yet due, so only quitting can write the value
        // in time.
        Assert.False(File.Exists(path));
        // Disposing ignores the retry pause and saves at once; waiting would lose the 600.
        e.Dispose();
        Assert.Equal(600, OnDisk(path)["Points"]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Start_removes_a_leftover_temp_file_and_keeps_only_the_newest_damaged_copies(bool damagedNow)
    {
        var dir = NewDir();
        var path = Path.Combine(dir, "settings.json");
        File.WriteAllText(path + ".tmp", "{\"Points\": 2");
        // Days 01 to 08 in the names run against the write times set below: day 01 gets 2030, day
        // 08 gets 2023. Choosing the newest by write time would therefore keep the wrong copies.
        var dated = Enumerable.Range(1, 8).Select(day => $"{path}.damaged-202401{day:00}-120000").ToList();
        for (int i = 0; i < dated.Count; i++)
        {
            File.WriteAllText(dated[i], "{");
            // a copy keeps the time its file was last written, not the time it was put aside
            File.SetLastWriteTimeUtc(dated[i], new DateTime(2030 - i, 1, 1));
        }
        // The name has no date in it, so this file is neither removed nor counted against the
        // limit.
        var byHand = path + ".damaged-keep-me";
        File.WriteAllText(byHand, "{");
        File.WriteAllText(path, damagedNow ? "{\"Points\": " : "{\"Points\": 400}");

        using var e = new BareEngine(dir);
        Assert.False(File.Exists(path + ".tmp"));
        var kept = Directory.GetFiles(dir, "settings.json.damaged-*").ToHashSet();
        // A copy made by this very start takes one of the places, so one old copy fewer survives.
        int oldKept = FileSettingsStore.DamagedCopiesKept - (damagedNow ? 1 : 0);
        Assert.Equal(dated.TakeLast(oldKept), dated.Where(kept.Contains));
        Assert.Contains(byHand, kept);
        // Either way the total is DamagedCopiesKept plus the file named by hand.
        Assert.Equal(oldKept + 1 + (damagedNow ? 1 : 0), kept.Count);
        Assert.Equal(!damagedNow, Settings.Has("Points"));
    }

    [Fact]
    public void A_save_that_keeps_failing_is_reported_once_per_spell_and_the_values_are_written_once_it_can()
    {
        var dir = Path.Combine(Path.GetTempPath(), "nestavale-settings-" + Guid.NewGuid().ToString("N"));
        var blocker = Path.Combine(dir, "settings.json.tmp");
        Directory.CreateDirectory(blocker); // the save's temporary file cannot be made, even by root
        using var e = new BareEngine(dir).Scene("S", () => { });
        e.Engine.Start("S");
        int Reports() => e.Engine.Logger.Lines.Count(l => l.Level == LogLevel.Error && l.Text.StartsWith("settings could not be saved"));

        // Each round changes a value and ends a frame while saving is impossible. The last value,
        // 300, is the one that must reach the disk later.
        for (int i = 1; i <= 3; i++)
        {
            Settings.Set("Points", 100 * i);
            e.Step();
        }
        Assert.Equal(1, Reports());

        Directory.Delete(blocker);
        // the retry comes after a pause, not on the next frame
        e.Step((int)(FileSettingsStore.FirstRetry + 1) * 60);
        Assert.Contains("\"Points\": 300", File.ReadAllText(Path.Combine(dir, "settings.json")));

        Directory.CreateDirectory(blocker);
        Settings.Set("Points", 400);
        e.Step();
        // The successful save ended the first spell, so the next failure is reported anew.
        Assert.Equal(2, Reports());
    }

    /// <summary>
    /// The directory exists on return, so a test can plant files before the engine starts.
    /// </summary>
    static string NewDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "nestavale-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>
    /// Parses the file without the store, so a test sees what was really written. A value that is
    /// no int makes it throw.
    /// </summary>
    static Dictionary<string, int> OnDisk(string path) =>
        JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(path)) ?? new();
}
