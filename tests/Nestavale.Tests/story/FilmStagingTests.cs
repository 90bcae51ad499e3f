using System.Numerics;
using Nestavale.Game.SceneBuilders.Prefabs.Characters;
using Nestavale.Game.SceneBuilders.Prefabs.World;
using Nestavale.Game.Story;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Timeline;

namespace Nestavale.Tests.Story;

/// <summary>
/// Every Episode 2 film watched as a viewer would, at sampled moments: nobody inside furniture,
/// walls or each other, what is held in hand, what a line names on and in view, the speaker's
/// head in the picture and turned to the camera.
/// </summary>
public class FilmStagingTests
{
    /// <summary>Every second of a film the checks look at, from a little after its start.</summary>
    const float Every = 0.5f;
    /// <summary>Each look is led up to over this long, so the rig's poses have blended in.</summary>
    const float LeadIn = 0.3f;

    public enum Check { Bodies, EachOther, Held, Shown, Speaker }

    /// <summary>
    /// The films still to stage again, each with the checks it fails today: the list only shrinks.
    /// A film on it that now passes a check fails this test, so it is taken off.
    /// </summary>
    static readonly HashSet<(Cutscene, Check)> StillToStage =
    [
    ];

    public static TheoryData<Cutscene> Films => new(Enum.GetValues<Cutscene>());

    [Theory]
    [MemberData(nameof(Films))]
    public void A_film_keeps_bodies_clear_things_in_hand_and_its_speakers_in_the_picture(Cutscene c)
    {
        using var s = new Episode2StoryScene(LevelOf(c));
        var found = Watch(s, c);
        var failing = found.Keys.ToHashSet();
        var expected = StillToStage.Where(p => p.Item1 == c).Select(p => p.Item2).ToHashSet();
        Assert.True(failing.SetEquals(expected),
            $"{c}: fails [{string.Join(", ", failing)}], listed as still to stage [{string.Join(", ", expected)}]\n"
            + string.Join("\n", found.SelectMany(kv => kv.Value.Take(6).Select(f => $"{kv.Key}: {f}"))));
    }

    [Fact]
    public void The_checks_see_a_mother_moved_into_a_cot_and_a_bottle_taken_from_her_hand()
    {
        using var s = new Episode2StoryScene(level: 6);
        s.Play(Cutscene.BabiesMilk);
        s.Game.Seconds(2f);
        var rig = s.Stage.Timeline!.Manager.cutscenePlayer;
        var mom = s.Stage.Mother;
        Assert.DoesNotContain(Look(s, Episode2Cutscenes.Entries[(int)Cutscene.BabiesMilk], rig), f => f.check is Check.Bodies or Check.Shown);

        // the film keeps posing her while it plays: stopped, she stays where she is put
        rig.Stop();
        var cot = s.Stage.World[Episode2Places.NurseryCot1];
        mom.Root.Transform.Position = cot.Position + cot.Forward * 1.1f;
        s.Game.Step(2);
        var moved = Look(s, Episode2Cutscenes.Entries[(int)Cutscene.BabiesMilk], rig, at: 2f).ToList();
        Assert.Contains(moved, f => f.check == Check.Bodies && f.what.Contains("Cot1"));

        s.Game.Object(Episode2Staging.Held.MomBottle.Name).SetActive(false);
        var taken = Look(s, Episode2Cutscenes.Entries[(int)Cutscene.BabiesMilk], rig, at: 2f).ToList();
        Assert.Contains(taken, f => f.check == Check.Shown && f.what.Contains(Episode2Staging.Held.MomBottle.Name));
    }

    [Fact]
    public void Moving_a_cot_s_place_moves_her_who_stands_at_its_side_and_what_she_holds_goes_with_her_hand()
    {
        using var s = new Episode2StoryScene(level: 6);
        var player = s.Stage.Timeline!.Manager.cutscenePlayer;
        s.Play(Cutscene.BabiesMilk);
        s.Game.Seconds(2f);
        var mom = s.Stage.Mother.Root.Transform;
        var before = mom.Position;
        var hand = s.Stage.Mother.HandR;
        var bottle = s.Game.Object(Episode2Staging.Held.MomBottle.Name);
        Assert.True(bottle.ActiveInHierarchy);
        Assert.Same(hand, bottle.Transform.Parent);

        var cot = s.Stage.World[Episode2Places.NurseryCot1];
        var shift = new Vector3(0f, 0f, 0.5f);
        cot.Position += shift;
        player.Time = 2.1;
        s.Game.Step(1);
        Assert.True(Vector3.Distance(before + shift, mom.Position) < 0.02f, $"she stands at {mom.Position}, the moved cot's side is at {before + shift}");
        Assert.True(Vector3.Distance(bottle.Transform.Position, hand.Position) < StagingChecks.Reach);
    }

    [Fact]
    public void Seated_at_the_wheel_after_getting_in_her_head_is_under_the_car_s_roof()
    {
        using var s = new Episode2StoryScene(level: 6);
        s.Play(Cutscene.EnterCar_Player);
        s.Game.Seconds(Episode2Cutscenes.Entries[(int)Cutscene.EnterCar_Player].Asset.Duration + 0.5f);
        // in play now: the level has seated her in the car
        Assert.Same(s.Stage.PlayerCar.Transform.Find("SitPoint")!, s.Stage.Mother.Root.Transform.Parent);
        s.Game.Seconds(1f);
        var head = s.Stage.Mother.Head;
        var top = head.Position + head.Up * s.Stage.Mother.Look.HeadSize;
        var roof = StagingChecks.Pieces(s.Stage.PlayerCar, o => o.Name != "Roof").Single();
        Assert.True(roof.Distance(top) > 0f, "her head is in the roof");
        var underside = roof.Centre.Y - MathF.Abs(roof.Y.Y);
        Assert.True(top.Y < underside, $"her head's top at {top.Y:0.00} is above the roof's underside at {underside:0.00}");
        Matrix4x4.Invert(s.Stage.PlayerCar.Transform.LocalToWorld, out var worldToCar);
        var inCar = Vector3.Transform(top, worldToCar);
        Assert.True(MathF.Abs(inCar.X) < Game.Vehicles.FamilyCarPrefab.Width / 2 && MathF.Abs(inCar.Z) < 1f, $"her head at {inCar} in the car's frame is outside the cabin");
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    public void In_the_delivery_she_is_expecting_until_the_twins_are_born_and_slim_after(int level, bool skipped)
    {
        // level 2 comes after the birth: she starts it slim, so the film itself must give her back the shape
        using var s = new Episode2StoryScene(level);
        var belly = s.Stage.Mother.Mesh(CharacterParts.BellyIndex);
        var body = s.Stage.Mother.Mesh(CharacterParts.BodyIndex);
        var player = s.Stage.Timeline!.Manager.cutscenePlayer;
        s.Play(Cutscene.Delevery2);
        s.Game.Seconds(2f);
        Assert.Equal("One last push...", player.Asset!.Tracks.OfType<SubtitleTrack>().SelectMany(t => t.Cues).Single(q => q.Contains((float)player.Time)).Text);
        Assert.Equal(MotherParts.Expecting, belly.GetBlendShapeWeight(MotherParts.PregnancyShape));
        Assert.Equal(MotherParts.Expecting, body.GetBlendShapeWeight(MotherParts.PregnancyShape));
        if (skipped) player.Time = player.Duration;
        else s.Game.Seconds(2.5f);
        Assert.Equal(MotherParts.Slim, belly.GetBlendShapeWeight(MotherParts.PregnancyShape));
        Assert.Equal(MotherParts.Slim, body.GetBlendShapeWeight(MotherParts.PregnancyShape));
    }

    /// <summary>The level a film opens or wins, whose cast is on stage for it; level 6 for the films of any level.</summary>
    /// <summary>Films a level plays on its way, not at its start or end, by the level: the doctor meets her at the hospital's door on the big day.</summary>
    static readonly Dictionary<Cutscene, int> PlayedOnTheWay = new() { [Cutscene.EnteringHospital] = 1 };

    /// <summary>The level a film opens, plays on its way or wins, whose cast is on stage for it; level 6 for the films of any level.</summary>
    static int LevelOf(Cutscene c)
    {
        if (PlayedOnTheWay.TryGetValue(c, out var on)) return on;
        var levels = Game.Episode2.Episode2Levels.All;
        for (int i = 0; i < levels.Count; i++)
            if (levels[i].Opening.Film == c || levels[i].Finale == c) return i;
        return 6;
    }

    /// <summary>Plays <paramref name="c"/> and looks at it every <see cref="Every"/> seconds; what was wrong, by check.</summary>
    static Dictionary<Check, List<string>> Watch(Episode2StoryScene s, Cutscene c)
    {
        var entry = Episode2Cutscenes.Entries[(int)c];
        var player = s.Stage.Timeline!.Manager.cutscenePlayer;
        var found = new Dictionary<Check, List<string>>();
        s.Play(c);
        s.Game.Step(1);
        for (float t = Every; t < entry.Asset.Duration - 0.05f; t += Every)
        {
            player.Time = Math.Max(0f, t - LeadIn);
            s.Game.Seconds(LeadIn);
            if (player.Asset != entry.Asset) break;
            foreach (var (check, what) in Look(s, entry, player, (float)player.Time))
            {
                if (!found.TryGetValue(check, out var list)) found[check] = list = [];
                list.Add($"at {player.Time:0.0}s {what}");
            }
        }
        return found;
    }

    static IEnumerable<(Check check, string what)> Look(Episode2StoryScene s, Episode2Cutscene entry, CutscenePlayer player, float? at = null)
    {
        var stage = s.Stage;
        float time = at ?? (float)player.Time;
        var actors = new (string name, CharacterParts parts)[] { (Episode2Cutscenes.Mom, stage.Mother), (Episode2Cutscenes.Dad, stage.Husband), (Episode2Cutscenes.Doctor, stage.Doctor) }
            .Where(a => a.parts.Root.ActiveInHierarchy).ToArray();
        var bodies = actors.ToDictionary(a => a.name, a => StagingChecks.Body(a.parts.Skeleton, a.parts.Look));

        var solids = Solids(s, actors.Select(a => a.parts.Root)).ToList();
        foreach (var (name, _) in actors)
            foreach (var f in StagingChecks.IntoSolids(name, bodies[name], solids)) yield return (Check.Bodies, f);
        for (int i = 0; i < actors.Length; i++)
            for (int j = i + 1; j < actors.Length; j++)
                foreach (var f in StagingChecks.IntoEachOther(actors[i].name, bodies[actors[i].name], actors[j].name, bodies[actors[j].name]).Take(1))
                    yield return (Check.EachOther, f);

        foreach (var prop in Episode2Staging.Held.All)
        {
            var held = s.Game.Object(prop.Name);
            if (!held.ActiveInHierarchy) continue;
            var owner = actors.FirstOrDefault(a => a.name == prop.Actor).parts;
            if (owner is null) { yield return (Check.Held, $"{prop.Name} is held by {prop.Actor}, who is not there"); continue; }
            if (StagingChecks.OutOfHand(prop.Name, held, owner.Skeleton[CharacterSkeleton.Hand(prop.Hand)]) is { } f) yield return (Check.Held, f);
        }

        var camera = stage.CutsceneCamera;
        var cue = entry.Asset.Tracks.OfType<SubtitleTrack>().SelectMany(l => l.Cues).FirstOrDefault(q => q.Contains(time));
        foreach (var name in cue?.Shows ?? [])
            if (StagingChecks.NotInView(name, s.Game.Object(name), camera) is { } f) yield return (Check.Shown, f);

        // who speaks now: the line's speaker, or the film's conversation's
        string speaker = cue is { Speaker.Length: > 0 } ? Cast(cue.Speaker) : cue is null && entry.Talk != null ? entry.Speaker : "";
        var who = actors.FirstOrDefault(a => a.name == speaker).parts;
        if (speaker.Length > 0 && who is null) yield return (Check.Speaker, $"{speaker} speaks but is not there");
        else if (who != null)
            foreach (var f in StagingChecks.SpeakerOffFrame(speaker, who.Skeleton, who.Look, camera)) yield return (Check.Speaker, f);
    }

    static string Cast(string term) => term switch
    {
        DialogueLines.Mum => Episode2Cutscenes.Mom,
        DialogueLines.Dad => Episode2Cutscenes.Dad,
        DialogueLines.Doctor => Episode2Cutscenes.Doctor,
        _ => term,
    };

    /// <summary>Pieces of furniture a body can reach into and over: their shown pieces are the solid, not the box that keeps walkers out.</summary>
    static readonly string[] Furniture = ["Cot1", "Cot2", "DeliveryBed"];
    /// <summary>The car's body is a shell she sits inside: its roof and bonnet are solid, the cabin's air is not.</summary>
    static readonly string[] CarSolid = ["Roof", "Hood"];

    /// <summary>The piece of furniture called <paramref name="name"/> (a place's spot may share its name, but shows nothing).</summary>
    static SceneObject Piece(string name)
    {
        foreach (var r in Scenes.Active.Roots)
            if (Find(r.Transform, name) is { } found) return found;
        throw new InvalidOperationException("no piece of furniture called " + name);
    }

    static SceneObject? Find(Transform t, string name)
    {
        if (t.Object.Name == name && t.Object.Get<MeshRenderer>() is null && t.ChildCount > 0 && t.GetChild(0).Object.Get<MeshRenderer>() != null) return t.Object;
        for (int i = 0; i < t.ChildCount; i++)
            if (Find(t.GetChild(i), name) is { } found) return found;
        return null;
    }

    static IEnumerable<StagingChecks.Solid> Solids(Episode2StoryScene s, IEnumerable<SceneObject> actors)
    {
        var skip = actors.ToHashSet();
        skip.Add(s.Stage.PlayerCar);
        var furniture = Furniture.Select(Piece).ToArray();
        foreach (var f in furniture) skip.Add(f);
        var furnitureBlockers = Furniture.Select(f => f + "Body").ToHashSet();
        foreach (var solid in StagingChecks.Colliders(Scenes.Active.Roots, o => skip.Contains(o) || furnitureBlockers.Contains(o.Name)))
            yield return solid;
        foreach (var f in furniture)
            foreach (var piece in StagingChecks.Pieces(f)) yield return piece;
        foreach (var piece in StagingChecks.Pieces(s.Stage.PlayerCar, o => !CarSolid.Contains(o.Name))) yield return piece;
    }
}
