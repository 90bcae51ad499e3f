using System.Numerics;
using Nestavale.Game.Episode2;
using Nestavale.Game.SceneBuilders.Episode2;
using Nestavale.Game.Shell;
using Nestavale.Game.Story;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;
using Nestavale.Platform.Services;
using Nestavale.Platform.Timeline;
using Nestavale.Tests.Harness;
using O = Nestavale.Game.Episode2.Episode2Opening;
using S = Nestavale.Game.Episode2.Episode2Spots;

namespace Nestavale.Tests.Content;

/// <summary>
/// Walks the Episode 2 level table, its 25 cutscenes and the "GameEpisode2" scene built from
/// them: every place, spot, link, term and film the content names exists where the handlers look
/// for it, every level can be won, and no film ends leaving the mother without her controls.
/// </summary>
public sealed class Episode2LevelsTests
{
    static IEnumerable<(int Index, Episode2LevelPlan Plan)> Levels => Episode2Levels.All.Select((p, i) => (i, p));

    static void None(List<string> faults) => Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));

    /// <summary>The film a spot plays when it is used, on a level; none for the spots that only move things about.</summary>
    static Cutscene? FilmOf(string spot, int level) => spot switch
    {
        S.EnterCar => Cutscene.EnterCar_Player,
        S.Fridge => Cutscene.Fridge,
        S.Oven => Cutscene.Oven,
        S.BabiesCry => level == 9 ? Cutscene.BabiesMilk_Sleep_Lvl9 : Cutscene.BabiesMilk,
        S.Baby2 => Cutscene.BabyToys1,
        S.Baby1 => Cutscene.BabyToys2_Lvl5End,
        S.BabiesInTub => Cutscene.BabiesBath_Continue,
        S.CookFood => Cutscene.Cooking,
        S.BabiesFood => Cutscene.BabiesFood,
        S.Fade2 => Cutscene.Fade2,
        S.ReachCar => Cutscene.FadeCar,
        S.ReachPark2 => Cutscene.Park_Stuff,
        S.ReachHospital => Cutscene.DrCheckUp_Lvl9,
        S.HospitalLvl1 => Cutscene.EnteringHospital,
        S.Stop => Cutscene.ExitCar_Player,
        _ => null,
    };

    /// <summary>The film each level opens with.</summary>
    static readonly Cutscene?[] Openings =
    [
        Cutscene.Starting_Mom, Cutscene.MomLabour_Deleivery, Cutscene.BabiesCry_Lvl3Start, null, Cutscene.BabyCry_Lvl5Start,
        Cutscene.BabiesBath_Lvl6Start, null, null, Cutscene.Babies_Sick_Lvl9Start, Cutscene.BabiesCry_Lvl3Start,
    ];

    static Episode2Cutscene Film(Cutscene c) => Episode2Cutscenes.Entries[(int)c];

    /// <summary>The films a level plays: its opening, each spot's film, and every film those chain on to.</summary>
    static List<Cutscene> FilmsOf(int level, Episode2LevelPlan plan)
    {
        var films = new List<Cutscene>();
        foreach (var first in plan.Spots.Select(s => FilmOf(s.Name, level)).Prepend(Openings[level]).OfType<Cutscene>())
            for (Cutscene? c = first; c is { } f && !films.Contains(f); c = Film(f).End == CutsceneHandback.Next ? Film(f).Next : null)
                films.Add(f);
        return films;
    }

    /// <summary>Whether a handler switches on step group <paramref name="k"/> of a level with these spots.</summary>
    static bool Opened(int k, int level, IReadOnlyList<Episode2SpotPlan> spots)
    {
        bool Has(string name) => spots.Any(s => s.Name == name);
        return k switch
        {
            2 => Has(S.Trolley) || Has(S.Tray),
            3 => Has(S.BabyClothes) || Has(S.Toys) || (Has(S.Stop) && level is 7 or 8),
            4 => (Has(S.EnterCar) && level == 3) || (Has(S.Toys) && level == 4) || Has(S.ReachPark),
            5 => Has(S.Stop) && level == 3,
            7 => spots.Count(s => s.Name == S.ReachCar) >= 2,
            _ => false,
        };
    }

    [Fact]
    public void Every_place_step_link_and_term_a_level_names_exists_and_every_spot_can_be_reached()
    {
        using var game = new GameHarness().Boot(SceneNames.GameEpisode2);
        var world = Scenes.Active.Get<Episode2Stage>()!.World;
        var faults = new List<string>();
        Assert.Equal(Nestavale.Game.Shell.StoredIndex.LevelCount, Episode2Levels.All.Count);
        foreach (var (i, plan) in Levels)
        {
            var places = plan.Spots.Select(s => s.At).Concat(plan.Spots.SelectMany(s => s.Items).Select(it => it.At)).Append(plan.Start).Append(plan.CarStart);
            foreach (var p in places.Where(p => !world.All.ContainsKey(p.Anchor))) faults.Add($"level {i}: no world spot {p.Anchor}");
            foreach (var term in new[] { plan.Task, plan.Info })
                foreach (var lang in game.Engine.Localization.Languages.Where(l => !game.Engine.Localization.HasTranslation(l.Code, term)))
                    faults.Add($"level {i}: \"{term}\" has no {lang.Code}");
            if (plan.Seconds <= 0) faults.Add($"level {i}: no time");

            var ids = plan.Spots.Select(s => s.Id).ToList();
            foreach (var dup in ids.GroupBy(id => id).Where(g => g.Count() > 1)) faults.Add($"level {i}: two spots go by {dup.Key}");
            foreach (var link in plan.Links)
                foreach (var id in new[] { link.Used, link.Offers }.Where(id => !ids.Contains(id))) faults.Add($"level {i}: a link names {id}, which the level lacks");
            foreach (var spot in plan.Spots)
            {
                string expected = Array.IndexOf(S.ActionSpots, spot.Name) >= 0 ? Tags.Trigger : Array.IndexOf(S.CarSpots, spot.Name) >= 0 ? Tags.Park : Episode2Levels.Reach;
                if (spot.Tag != expected) faults.Add($"level {i}: {spot.Name} is tagged {spot.Tag}, not {expected}");
                if (spot.Step is int k && (k < Episode2Levels.FirstStep || k > Episode2Levels.LastStep)) faults.Add($"level {i}: {spot.Name} sits in step {k}");
                // a spot that starts hidden needs a link to show it; one in a step group needs a handler that opens the group
                bool linked = plan.Links.Any(l => l.Offers == spot.Id);
                if (!spot.Shown && !linked) faults.Add($"level {i}: {spot.Id} is never shown");
                if (spot.Step is int g && !linked && !Opened(g, i, plan.Spots)) faults.Add($"level {i}: nothing opens step {g} for {spot.Id}");
            }
        }
        // across the ten levels every volume the handlers know is used
        var used = Episode2Levels.All.SelectMany(p => p.Spots).Select(s => s.Name).ToHashSet();
        foreach (var name in S.ActionSpots.Concat(S.ReachSpots).Concat(S.CarSpots).Where(n => !used.Contains(n))) faults.Add($"no level uses {name}");
        None(faults);
    }

    [Fact]
    public void Every_film_exists_is_played_by_a_level_speaks_every_language_and_hands_control_back()
    {
        using var game = new GameHarness();
        var faults = new List<string>();
        var values = Enum.GetValues<Cutscene>();
        Assert.Equal(values.Length, Episode2Cutscenes.All.Count);
        foreach (var c in values)
        {
            var entry = Film(c);
            if (entry.Id != c) faults.Add($"film {(int)c} is {entry.Id}, not {c}");
            if (entry.End == CutsceneHandback.Next && entry.Next is null) faults.Add($"{c} goes on to no film");
            foreach (var cue in entry.Asset.Tracks.OfType<SubtitleTrack>().SelectMany(t => t.Cues))
                foreach (var lang in game.Engine.Localization.Languages.Where(l => !game.Engine.Localization.HasTranslation(l.Code, cue.Text)))
                    faults.Add($"{c}: \"{cue.Text}\" has no {lang.Code}");
        }

        var played = new HashSet<Cutscene>();
        foreach (var (i, plan) in Levels)
        {
            var films = FilmsOf(i, plan);
            played.UnionWith(films);
            // a level is won by its last film, or by its "Counter" or "Home" volume; no other film wins it early
            if (plan.Finale is { } finale)
            {
                if (!films.Contains(finale)) faults.Add($"level {i}: its last film {finale} never plays");
                if (Film(finale).End != CutsceneHandback.LevelWon) faults.Add($"level {i}: its last film {finale} does not win it");
            }
            else if (!plan.Spots.Any(s => s.Name is S.Counter or S.Home)) faults.Add($"level {i}: nothing wins it");
            foreach (var f in films.Where(f => f != plan.Finale && Film(f).End == CutsceneHandback.LevelWon)) faults.Add($"level {i}: {f} wins it before its end");
            // a film that hands her the car needs a car volume to drive to, one that puts her out a way on foot
            if (films.Any(f => Film(f).End == CutsceneHandback.IntoCar) && !plan.Spots.Any(s => s.Tag == Tags.Park)) faults.Add($"level {i}: she gets the car and has nowhere to drive");
        }
        foreach (var c in values.Where(c => !played.Contains(c))) faults.Add($"no level plays {c}");
        None(faults);
    }

    /// <summary>Every level as the scene builds it, in the layout the handlers read by child index, and every film played in it finding every object it names.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void A_level_is_built_where_the_handlers_look_and_its_films_find_everyone_they_name(int level)
    {
        using var game = Playing(level);
        var m = Episode2_Manager.instance;
        var plan = Episode2Levels.All[level];
        var t = m.levels.Transform.GetChild(level);
        var faults = new List<string>();
        if (!t.Object.ActiveSelf) faults.Add("the level is not on");
        if (Vec(t.GetChild(0).Position) != Vec(Scenes.Active.Get<Episode2Stage>()!.World[plan.Start.Anchor].Position + plan.Start.Offset)) faults.Add("child 0 is not the start");
        for (int k = Episode2Levels.FirstStep; k <= Episode2Levels.LastStep; k++)
            if (t.GetChild(k).Object.ActiveSelf) faults.Add($"step {k} shown at the start");
        foreach (var spot in plan.Spots)
        {
            var holder = t.GetChild(spot.Step ?? Episode2Levels.OwnSpots);
            var o = Enumerable.Range(0, holder.ChildCount).Select(holder.GetChild).FirstOrDefault(c => c.Object.Name == spot.Name)?.Object;
            if (o is null) { faults.Add($"no {spot.Name} in child {spot.Step ?? Episode2Levels.OwnSpots}"); continue; }
            if (o.Tag != spot.Tag || o.Get<BoxCollider>() is not { IsTrigger: true }) faults.Add($"{spot.Name} is no {spot.Tag} volume");
            if (o.Transform.ChildCount < 1 + spot.Items.Count) faults.Add($"{spot.Name} lacks its glow or items");
        }
        // the shelf holds the two toys as its children 1 and 2, and the tray lies on child 0 of step 3
        if (plan.Spots.FirstOrDefault(s => s.Name == S.Toys) is { } shelf && shelf.Items.Count != 2) faults.Add("the shelf does not hold two toys");
        if (plan.Spots.FirstOrDefault(s => s.Name == S.Tray) is { } tray && (tray.Step != 3 || t.GetChild(3).GetChild(0).Object.Name != S.Tray)) faults.Add("the tray is not child 0 of step 3");

        foreach (var c in FilmsOf(level, plan))
        {
            m.timeline_Cntrler.Cutscene = c;
            m.timeline_Cntrler.Play();
            game.Seconds(Film(c).Asset.Duration + 0.5f);
        }
        foreach (var line in game.Log.Where(l => l.Level >= LogLevel.Warning && l.Text.Contains("no object"))) faults.Add(line.Text);
        None(faults);
    }

    /// <summary>Every animator parameter the game sets and the character rig reads.</summary>
    static readonly HashSet<string> AnimatorSwitches = typeof(AnimParams).GetFields()
        .Where(f => f.IsLiteral && f.FieldType == typeof(string)).Select(f => (string)f.GetRawConstantValue()!).ToHashSet();

    /// <summary>The switches a film turns on for <paramref name="who"/> from its first moment.</summary>
    static IEnumerable<string> MoodsAtStart(Cutscene c, string who) =>
        Film(c).Asset.Tracks.OfType<AnimatorTrack>().Where(t => t.Target == who)
            .SelectMany(t => t.Keys).Where(k => k.Time == 0f && k.IsBool && k.Value == 1).Select(k => k.Name);

    [Fact]
    public void Every_level_s_opening_names_a_film_that_hands_her_the_level_and_a_cast_the_scene_has()
    {
        using var game = new GameHarness().Boot(SceneNames.GameEpisode2);
        var m = Episode2_Manager.instance;
        var faults = new List<string>();
        foreach (var who in Episode2Opening.Cast)
            if (!m.OnStage(who).IsAlive()) faults.Add($"the scene has no {who} for an opening");
        foreach (var (i, plan) in Levels)
        {
            var o = plan.Opening;
            var named = o.Shown.Concat(o.Hidden).Concat(o.Moods.Select(x => x.Who)).ToList();
            foreach (var who in named.Where(w => !Episode2Opening.Cast.Contains(w))) faults.Add($"level {i}: its opening names {who}, whom no opening can bring on");
            foreach (var who in o.Shown.Intersect(o.Hidden)) faults.Add($"level {i}: its opening both shows and hides {who}");
            foreach (var (who, _) in o.Moods.Where(x => o.Hidden.Contains(x.Who))) faults.Add($"level {i}: {who} is taken off and put in a mood");
            foreach (var (who, mood) in o.Moods)
                if (m.OnStage(who).Get<Animator>() is null) faults.Add($"level {i}: {who} has no animator for {mood}");
                else if (!AnimatorSwitches.Contains(mood)) faults.Add($"level {i}: {who} is put in {mood}, which no character's animator reads");
            if (o.Film is not { } film) continue;
            if (!Enum.IsDefined(film)) { faults.Add($"level {i}: opens with film {(int)film}, which does not exist"); continue; }
            // the film starts the level: at its end she stands at the level's start with her controls
            if (Film(film).End != CutsceneHandback.LevelStart) faults.Add($"level {i}: opens with {film}, which ends as {Film(film).End}, not at the level's start");
            // whoever the film moves or makes act is on stage, in the mood it opens with
            foreach (var who in Episode2Cutscenes.Acting(Film(film).Asset).Where(o.Hidden.Contains)) faults.Add($"level {i}: {film} acts {who}, whom the opening takes off");
            foreach (var who in new[] { Episode2Opening.Baby1, Episode2Opening.Baby2 })
                foreach (var mood in MoodsAtStart(film, who).Where(md => !o.Moods.Contains((who, md))))
                    faults.Add($"level {i}: {film} opens on {who} with {mood}, which the level does not open with");
        }
        None(faults);
    }

    public static TheoryData<int> EveryLevel => new(Enumerable.Range(0, Episode2Levels.All.Count));

    /// <summary>"GameEpisode2" started on a level, as the level menu leaves the settings.</summary>
    static GameHarness Playing(int level) =>
        new GameHarness().WithSettings((Keys.Ep2CurrentLvl, level), (Keys.Ep2UnlockedLevel, level)).Boot(SceneNames.GameEpisode2);

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void A_level_opens_as_its_record_says(int level)
    {
        using var game = Playing(level);
        var m = Episode2_Manager.instance;
        var o = Episode2Levels.All[level].Opening;
        var faults = new List<string>();
        foreach (var who in o.Shown.Where(w => !m.OnStage(w).ActiveSelf)) faults.Add($"{who} is not brought on");
        foreach (var who in o.Hidden.Where(w => m.OnStage(w).ActiveSelf)) faults.Add($"{who} is still on");
        foreach (var (who, mood) in o.Moods.Where(x => !m.OnStage(x.Who).Require<Animator>().GetBool(x.Mood))) faults.Add($"{who} is not {mood}");
        var player = Scenes.Active.Get<Episode2Stage>()!.Timeline!.Player;
        if (o.Film is { } film) { if (!player.IsPlaying || player.Asset != Episode2Cutscenes.All[(int)film]) faults.Add($"{film} does not play"); }
        else if (player.IsPlaying) faults.Add($"{player.Asset?.Name} plays on a level that opens with no film");
        None(faults);
    }

    [Fact]
    public void Every_level_s_car_look_clothes_health_and_stops_agree_with_what_it_holds()
    {
        var faults = new List<string>();
        foreach (var (i, plan) in Levels)
        {
            bool Has(string name) => plan.Spots.Any(s => s.Name == name);
            void Groups(string what, IReadOnlyList<int> groups)
            {
                foreach (int k in groups.Where(k => k < Episode2Levels.FirstStep || k > Episode2Levels.LastStep || !plan.Spots.Any(s => s.Step == k)))
                    faults.Add($"level {i}: {what} shows step group {k}, which holds none of its spots");
            }
            // she drives only a car that waits at its start
            if (!plan.CarReady && plan.Spots.Any(s => s.Tag == Tags.Park || s.Name is S.EnterCar or S.ReachCar))
                faults.Add($"level {i}: she drives a car that is not put at its start");
            if (plan.OnGettingIn.Count > 0 && !Has(S.EnterCar)) faults.Add($"level {i}: getting in shows steps, but she never gets in at the car's door");
            Groups("getting in", plan.OnGettingIn);
            if (plan.AtStop is null == Has(S.Stop))
                faults.Add($"level {i}: {(Has(S.Stop) ? "has a stop that leads nowhere" : "says what its stop brings on, but has no \"Stop\" for the car")}");
            if (plan.AtStop is { } stop && Has(S.Stop))
            {
                if (stop.Shows.Count == 0) faults.Add($"level {i}: getting out at the stop shows none of its steps");
                Groups("getting out", stop.Shows);
                // the pram comes out where the twins went onto the back seat: she reached the car on foot, and that offered the stop
                var stopSpot = plan.Spots.First(s => s.Name == S.Stop);
                var stopId = stopSpot.Id;
                // the stop is there to drive to: getting in shows it, or a link offers it
                bool offered = stopSpot.Step is { } g ? plan.OnGettingIn.Contains(g) : plan.Links.Any(l => l.Offers == stopId);
                if (!offered) faults.Add($"level {i}: nothing offers the car's stop");
                bool fromPram = plan.Links.Any(l => l.Offers == stopId && plan.Spots.Any(s => s.Id == l.Used && s.Name == S.ReachCar));
                if (stop.Pram != fromPram)
                    faults.Add($"level {i}: the pram comes out at the stop is {stop.Pram}, but the stop is {(fromPram ? "" : "not ")}offered by reaching the car on foot");
                // pushing the pram, she goes on only to spots she walks into
                if (stop.Pram && plan.Spots.Any(s => s.Step is { } k && stop.Shows.Contains(k) && s.Tag != Episode2Levels.Reach))
                    faults.Add($"level {i}: the pram's walk leads to a spot she must act on with her hands full");
            }
            // the twins are unwell on the level that opens with them both sick, and only there
            var sick = plan.Opening.Moods.Where(m => m.Mood == AnimParams.Sick).Select(m => m.Who).ToHashSet();
            if (plan.Sick ? !sick.SetEquals([O.Baby1, O.Baby2]) : sick.Count > 0)
                faults.Add($"level {i}: sick is {plan.Sick}, but it opens with [{string.Join(", ", sick)}] sick");
            if (plan.SpotsStay != plan.Links.Any(l => l.PutsAway))
                faults.Add($"level {i}: its spots stay is {plan.SpotsStay}, but {(plan.SpotsStay ? "no" : "a")} link puts one away");
        }
        // she is expecting until the level the twins are born on, and not after
        int born = Levels.Single(l => l.Plan.Finale == Cutscene.Delevery2).Index;
        foreach (var (i, plan) in Levels.Where(l => l.Plan.Expecting != l.Index <= born))
            faults.Add($"level {i}: expecting is {plan.Expecting}, where the twins are born on level {born}");
        // once the twins are in pajamas they stay in them
        int firstPajamas = Levels.FirstOrDefault(l => l.Plan.Pajamas, (-1, null!)).Index;
        if (firstPajamas < 0) faults.Add("the twins never grow into their pajamas");
        foreach (var (i, _) in Levels.Where(l => l.Index > firstPajamas && !l.Plan.Pajamas && firstPajamas >= 0))
            faults.Add($"level {i}: the twins are back in diapers after pajamas on level {firstPajamas}");
        None(faults);
    }

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void A_level_starts_the_car_her_look_and_the_twins_as_its_record_says(int level)
    {
        using var game = Playing(level);
        var (m, plan, faults) = (Episode2_Manager.instance, Episode2Levels.All[level], new List<string>());
        var carStart = m.levels.Transform.GetChild(level).GetChild(1);
        if (plan.CarReady && Vector3.Distance(m.PlayerCar.Transform.Position, carStart.Position) > 0.01f) faults.Add("the car is not at its start");
        var body = m.player.Transform.GetChild(0).Object.Get<BodyMesh>();
        if (body is null) faults.Add("her body has no shape to change");
        else if (body.GetBlendShapeWeight(0) != (plan.Expecting ? 0f : 100f)) faults.Add($"her shape is {body.GetBlendShapeWeight(0)} where expecting is {plan.Expecting}");
        var dressed = new List<CheckBabies_Pajamas>();
        foreach (var o in m.Object.Scene.Roots) o.GetAllInChildren(dressed, includeInactive: true);
        // a baby the level keeps off stage is dressed as it comes on
        foreach (var baby in dressed.Where(b => !b.Object.ActiveSelf)) baby.Object.SetActive(true);
        game.Step();
        var twins = dressed.Where(b => b.Object.ActiveInHierarchy).ToList();
        if (twins.Count == 0) faults.Add("no baby is dressed for the level");
        foreach (var baby in twins)
        {
            if (baby.pajama.ActiveSelf != plan.Pajamas || baby.diaper.ActiveSelf == plan.Pajamas) faults.Add($"{baby.Object.Name} is not in {(plan.Pajamas ? "pajamas" : "a diaper")}");
            if (baby.Require<Animator>().GetBool(AnimParams.Sick) != plan.Sick) faults.Add($"{baby.Object.Name} is {(plan.Sick ? "not " : "")}sick");
        }
        None(faults);
    }

    [Fact]
    public void Every_film_goes_on_to_a_film_that_ends_and_offers_again_only_a_spot_its_levels_have()
    {
        var faults = new List<string>();
        foreach (var c in Enum.GetValues<Cutscene>())
        {
            var entry = Film(c);
            if (entry.Next is { } next)
            {
                if (!Enum.IsDefined(next)) faults.Add($"{c} goes on to film {(int)next}, which does not exist");
                else if (entry.End != CutsceneHandback.Next) faults.Add($"{c} names {next} to follow but ends as {entry.End}");
                // a chain of films ends within the 25 films, handing something back
                var seen = new HashSet<Cutscene> { c };
                for (Cutscene? f = next; f is { } g && Enum.IsDefined(g); f = Film(g).Next)
                    if (!seen.Add(g)) { faults.Add($"{c}'s chain comes round to {g} again and never ends"); break; }
            }
            if (entry.AfterEnd is { OffersAgain: { } spot })
            {
                var levels = Levels.Where(l => FilmsOf(l.Index, l.Plan).Contains(c)).ToList();
                if (levels.Count == 0) faults.Add($"{c} offers {spot} again, and no level plays it");
                foreach (var (i, plan) in levels.Where(l => !l.Plan.Spots.Any(s => s.Name == spot))) faults.Add($"level {i}: {c} offers {spot} again, which the level lacks");
            }
        }
        None(faults);
    }

    static (float, float) Vec(System.Numerics.Vector3 v) => (MathF.Round(v.X, 2), MathF.Round(v.Z, 2));
}
