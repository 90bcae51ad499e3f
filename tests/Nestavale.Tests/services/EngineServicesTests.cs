/*
 * Runs whole engines to check what they write and which services they use. One test plays without
 * a data folder and looks for stray files in a redirected temporary folder; the other hands in its
 * own settings store and link opener and checks that the game's static calls reach them. Both
 * inspect the results only after the engine is disposed, so anything written while closing counts
 * too.
 */
using Nestavale.Game;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Services;

/// <summary>What a host hands the engine, and a run with no data folder, which keeps nothing on the machine.</summary>
public class EngineServicesTests
{
    [Fact]
    public void A_run_with_no_data_folder_plays_saves_and_quits_without_writing_a_file()
    {
        // the temporary folder is where a run without a data folder once left its settings
        var tmp = Directory.CreateTempSubdirectory("nestavale-nodata-").FullName;
        // The variable belongs to the whole process, so its old value is kept and put back in the
        // finally block; otherwise later tests would be pointed at a deleted folder.
        var before = Environment.GetEnvironmentVariable("TMPDIR");
        try
        {
            Environment.SetEnvironmentVariable("TMPDIR", tmp);
            // Guards the test itself: if the temporary path did not follow the variable, the
            // folder would stay empty whatever the engine wrote.
            Assert.Equal(Path.TrimEndingDirectorySeparator(tmp), Path.TrimEndingDirectorySeparator(Path.GetTempPath()));
            using (var engine = GameSetup.CreateEngine(new EngineOptions { DataDir = null, LogToConsole = false, Network = new FixedNetwork(true), SessionBus = "" }))
            {
                engine.Start(SceneNames.MainMenu);
                engine.Step(GameHarness.Frame);
                engine.Settings.Set(Keys.Volume, 1);
                engine.Settings.Set(Keys.CurentLevel, 3);
                engine.Step(GameHarness.Frame);
                engine.Settings.Save();
                // Settings still work in memory after Save, and having nowhere to write them does
                // not count as trouble.
                Assert.Equal(3, engine.Settings.Get(Keys.CurentLevel));
                Assert.Equal(SettingsTrouble.None, engine.Settings.Trouble);
                engine.SetFocus(false);
                engine.Step(GameHarness.Frame);
                engine.RequestQuit();
            }
            Assert.Empty(Directory.EnumerateFileSystemEntries(tmp, "*", SearchOption.AllDirectories));
        }
        finally
        {
            Environment.SetEnvironmentVariable("TMPDIR", before);
            Directory.Delete(tmp, recursive: true);
        }
    }

    [Fact]
    public void The_settings_store_and_link_opener_the_host_hands_in_serve_the_game_in_place_of_the_engine_s_own()
    {
        var root = Directory.CreateTempSubdirectory("nestavale-services-").FullName;
        try
        {
            var data = Path.Combine(root, "data");
            var elsewhere = Path.Combine(root, "elsewhere", "progress.json");
            // The store's file lies outside the data folder, so a settings file in either place
            // shows which store was used.
            Directory.CreateDirectory(Path.GetDirectoryName(elsewhere)!);
            var log = new Logger(null, console: false);
            var store = new FileSettingsStore(elsewhere, log, () => 0);
            var links = new LinkBook();
            using (var engine = GameSetup.CreateEngine(new EngineOptions { DataDir = data, LogToConsole = false, Network = new FixedNetwork(true), SessionBus = "" }, new EngineServices { Settings = store, Urls = links }))
            {
                engine.Start(SceneNames.MainMenu);
                engine.Step(GameHarness.Frame);
                Settings.Set(Keys.CurentLevel, 6);
                Urls.Open("https://play.example.test/store");
                engine.Step(GameHarness.Frame);
            }
            Assert.Equal(["https://play.example.test/store"], links.Opened);
            Assert.False(File.Exists(Path.Combine(data, "settings.json")));
            // A second store opened on the same path has to read the 6 from disk, which proves
            // that the engine saved through the store it was given.
            Assert.Equal(6, new FileSettingsStore(elsewhere, log, () => 0).Get(Keys.CurentLevel));
        }
        finally { Directory.Delete(root, recursive: true); }
    }

    /// <summary>A host that keeps the pages the game asks for instead of opening a browser.</summary>
    sealed class LinkBook : IUrlOpener
    {
        public List<string> Opened { get; } = [];
        public void Open(string url) => Opened.Add(url);
    }
}
