/*
 * Checks the level screen's layout and timing: pieces must not collide or run off the screen, the
 * spot balloon must go once obeyed, the hold button must not hide a character, and the won dialog
 * must show the points really gained. The layout and covering tests share Reach, which turns a UI
 * object into the rectangle it fills at its largest pulse; the layout test gathers its objects
 * with the recursive Pieces and compares them in pairs through Overlap. Each test starts its own
 * game and advances it by hand, so waits must come before the state they bring about is read.
 */
using System.Numerics;
using Nestavale.Game.Characters;
using Nestavale.Game.Episode1;
using Nestavale.Game.Hud;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Ui;
using Nestavale.Tests.Episode1;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Hud;

public class HudLayoutTests
{
    /// <summary>Pieces of the level screen that take turns in one place and never show together.</summary>
    static readonly string[][] TakingTurns =
    [
        ["ActionBtn", "DriveBtn", "ActionContinueBtn"],
        ["animatedtext", "MoreTimeButton"],
    ];

    /// <summary>The pieces of the level screen: every button and every picture, with what it holds.</summary>
    static List<SceneObject> Pieces(SceneObject under)
    {
        var pieces = new List<SceneObject>();
        for (int i = 0; i < under.Transform.ChildCount; i++)
        {
            var o = under.Transform.GetChild(i).Object;
            // A child without a UiRect is dropped together with everything under it.
            if (o.Get<UiRect>() is null) continue;
            // An image counts only if it is tinted visibly or has a sprite, so a fully clear,
            // spriteless image acts as a mere container. Nothing here asks whether the object is
            // active, which is why TakingTurns is needed.
            bool piece = o.Get<Button>() != null || o.Get<Image>() is { } img && (img.Color.A > 0f || img.Sprite.Length > 0) || o.Get<Label>() != null;
            // The walk stops at a piece, so a button's own label is not reported as overlapping
            // its button; only containers are searched further.
            if (piece) pieces.Add(o);
            else pieces.AddRange(Pieces(o));
        }
        return pieces;
    }

    /// <summary>The piece's rectangle at the top of its pulse.</summary>
    static ScreenRect Reach(SceneObject o)
    {
        var rect = o.Get<UiRect>()!;
        var r = rect.Rect;
        // Dividing by the current scale removes the pulse of this very frame, then each Bounce on
        // the object or an ancestor puts its full pulse back. A rectangle 105 wide at scale 1.05
        // with a Pulse of 0.1 is 100 at rest and 110 at its widest, whatever frame the test reads
        // it in.
        float k = 1f / (rect.Scale > 0f ? rect.Scale : 1f);
        for (var t = o.Transform; t != null; t = t.Parent)
            if (t.Object.Get<Bounce>() is { } b) k *= 1f + b.Pulse;
        var c = r.Center;
        return new ScreenRect(c.X - r.Width * k / 2, c.Y - r.Height * k / 2, r.Width * k, r.Height * k);
    }

    /// <summary>
    /// Pieces must share more than half a unit on both axes to count, so touching edges and
    /// rounding pass. With a spanning 0 to 100, a neighbour starting at 99.6 is clear and one
    /// starting at 99 overlaps.
    /// </summary>
    static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.X < b.X + b.Width - 0.5f && b.X < a.X + a.Width - 0.5f && a.Y < b.Y + b.Height - 0.5f && b.Y < a.Y + a.Height - 0.5f;

    [Fact]
    public void No_two_pieces_of_the_level_screen_overlap_and_none_leaves_it()
    {
        using var f = new LevelFixture(0);
        f.Game.Seconds(1.5f); // the instruction panel has slid in
        var pieces = Pieces(f.Game.Object("HudCanvas"));
        // Guards against an empty or wrong list, with which the loops below would pass without
        // checking anything.
        Assert.Contains(pieces, p => p.Name == "LeftRightBaloon");
        var screen = new ScreenRect(0, 0, UiRect.ReferenceWidth, UiRect.ReferenceHeight);
        // Faults are collected rather than asserted one by one, so a single failing run names all
        // the misplaced pieces.
        var faults = new List<string>();
        for (int i = 0; i < pieces.Count; i++)
        {
            var a = Reach(pieces[i]);
            if (a.X < -0.5f || a.Y < -0.5f || a.X + a.Width > screen.Width + 0.5f || a.Y + a.Height > screen.Height + 0.5f)
                faults.Add($"{pieces[i].Name} leaves the screen: {a}");
            for (int j = i + 1; j < pieces.Count; j++)
            {
                if (TakingTurns.Any(g => g.Contains(pieces[i].Name) && g.Contains(pieces[j].Name))) continue;
                if (Overlap(a, Reach(pieces[j]))) faults.Add($"{pieces[i].Name} overlaps {pieces[j].Name}");
            }
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void The_balloon_that_sends_her_to_the_glowing_spot_goes_once_she_stands_in_it()
    {
        using var f = new LevelFixture(0);
        Assert.True(f.Game.Engine.Ui.Hold("Walk"));
        f.Game.Step();
        // Letting go after a single frame keeps her from walking far, perhaps into the spot,
        // before the balloon is checked.
        f.Game.Engine.Ui.LetGo();
        f.Game.Step();
        Assert.True(f.Gm.Baloon2.ActiveSelf);
        Assert.Equal("Walk into the glowing spot", f.Gm.Baloon2.Transform.GetChild(0).Object.Get<Label>()!.Text);
        f.PutMotherAt(f.Child(1));
        Assert.True(f.Gm.ActionBtn.ActiveSelf);
        Assert.False(f.Gm.Baloon2.ActiveSelf);
        // leaving the spot again does not bring it back: she knows what the glow means now
        f.WalkAway();
        Assert.False(f.Gm.Baloon2.ActiveSelf);
    }

    /// <summary>The levels whose task has her hold a button, with the bot walking her there as a player would.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void The_hold_button_and_its_balloon_cover_no_one(int level)
    {
        using var game = GameHarness.Episode1LevelPlayedByTheBot(level);
        var gm = GameManager.instance!;
        game.Until(() => gm.ActionContinueBtn.ActiveSelf, GameManager.LevelTime, "the hold button");
        game.Seconds(0.5f); // the camera settles behind her while she holds
        Assert.True(gm.ActionContinueBtn.ActiveSelf);
        // The enabled camera with the highest depth is taken as the one the player looks through;
        // projecting with another would test the wrong picture.
        var camera = game.Engine.Scenes.FindAll<Camera>().Where(c => c.Enabled).OrderByDescending(c => c.Depth).First();
        var covers = new[] { gm.ActionContinueBtn, gm.Baloon2 }.Where(o => o.ActiveInHierarchy).Select(o => (o.Name, Reach(o))).ToList();
        var covered = new List<string>();
        foreach (var rig in game.Engine.Scenes.FindAll<CharacterRig>())
        {
            var parts = new List<MeshRenderer>();
            rig.Object.GetAllInChildren(parts);
            foreach (var part in parts)
            {
                // A part is tested by its transform's position alone, not its full extent, and is
                // skipped when it has no screen point.
                if (HudNavigationSystem.WorldToScreen(camera, part.Transform.Position) is not { } at) continue;
                foreach (var (name, rect) in covers)
                    if (rect.Contains(at)) covered.Add($"{name} covers {rig.Object.Name}'s {part.Object.Name} at {at}");
            }
        }
        Assert.Empty(covered.Distinct());
    }

    [Theory]
    [InlineData(-1, "en", "+400 points")]      // no total yet: it starts at 200, then the win adds its 200
    [InlineData(1000, "de", "+200 Punkte")]
    [InlineData(int.MaxValue - 50, "ru", "+50 очков")] // the total stops at the top
    public void The_won_dialog_shows_the_points_the_win_added(int before, string language, string shown)
    {
        var settings = new List<(string, int)> { (Keys.CurentLevel, 5), (Keys.UnlockedLevel, 5) };
        // A negative value leaves the key unsaved, which differs from a saved total of zero: the
        // case without a total expects its starting 200 as well.
        if (before >= 0) settings.Add((Keys.Points, before));
        using var game = new GameHarness().WithSettings([.. settings]);
        game.Engine.Localization.SetLanguage(language, persist: false);
        game.Boot(SceneNames.GamePlay);
        var gm = GameManager.instance!;
        // Child 5 of the levels matches the CurentLevel saved above; the two must change together,
        // or she is put at another level's goal.
        gm.player.Transform.Position = gm.levels.Transform.GetChild(5).GetChild(1).Position;
        game.Step(3);
        game.Seconds(GameManager.SeatedBeat + 0.1f); // the son sits down on the swing first
        Assert.True(gm.gameWinDailog.ActiveSelf);
        Assert.Equal(shown, gm.gameWinDailog.Transform.Find("Card")!.Find("Points")!.Object.Get<Label>()!.Shown);
    }
}
