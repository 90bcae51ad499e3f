using Nestavale.Platform;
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
            Assert.False(File.Exists(Path.Combine(dir, "settings.json")));
            e.Step();
            Assert.Contains("\"UnlockedLevel\": 4", File.ReadAllText(Path.Combine(dir, "settings.json")));
        }
        using (var again = new BareEngine(dir))
        {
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
        Assert.Equal(0, Settings.Get("HatNo"));
        Assert.False(Settings.Has("HatNo"));
        Settings.Set("HatNo", 0);
        Assert.True(Settings.Has("HatNo"));
        Assert.Equal(0, Settings.Get("HatNo"));
        Assert.False(Settings.Has("hatno")); // keys are compared exactly
    }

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
        Assert.Equal(damaged, File.ReadAllText(aside[0]));
        Assert.Contains("\"Points\": 200", File.ReadAllText(path));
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

        for (int i = 1; i <= 3; i++)
        {
            Settings.Set("Points", 100 * i);
            e.Step();
        }
        Assert.Equal(1, Reports());

        Directory.Delete(blocker);
        e.Step();
        Assert.Contains("\"Points\": 300", File.ReadAllText(Path.Combine(dir, "settings.json")));

        Directory.CreateDirectory(blocker);
        Settings.Set("Points", 400);
        e.Step();
        Assert.Equal(2, Reports());
    }
}
