using Nestavale.Game.Episode2;
using Nestavale.Game.SceneBuilders.Episode2;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Game.SceneBuilders.Prefabs.Characters;
using Nestavale.Game.Shell;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;
using Nestavale.Platform.Timeline;
using static Nestavale.Game.Story.Episode2CutsceneKit;

namespace Nestavale.Game.Story;

/// <summary>
/// How Episode 2's films are put into the scene and what each one's end hands back to the level;
/// the films themselves are data, in the other part of this class.
/// </summary>
public static partial class Episode2Cutscenes
{
    /// <summary>
    /// Puts the cutscenes into the scene: binds the cast and the places the films name, makes each
    /// cutscene's events object (its start list takes the scene into cutscene mode and hands the
    /// cast over, its end list hands them back and gives the level what <see cref="Episode2Cutscene.End"/>
    /// says), hangs a <see cref="TimelineHandler"/> on every character, builds the dialogue box when
    /// the scene has none, and fills <see cref="TimelineManager.Custscens"/> in <see cref="Cutscene"/> order.
    /// Without a level manager (a check view) the hand-overs to the level do nothing.
    /// </summary>
    public static void Build(Episode2Stage stage, Episode2_Manager? m)
    {
        // while the scene is being built its components have not woken, so the slot may still be empty
        var timeline = stage.Timeline?.Manager ?? TimelineManager.Instance ?? throw new InvalidOperationException("the scene has no timeline manager to hold Episode 2's cutscenes");
        var player = timeline.cutscenePlayer;
        var dialogue = DialogueManager.Instance ?? DialogueBox.Build();
        var cast = Cast(stage);
        foreach (var (name, o) in cast) player.Bind(name, o);
        foreach (var (place, at) in stage.World.All) player.Bind(place, at.Object);
        foreach (var mark in Episode2Staging.Marks.All) player.Bind(mark.Name, PutMark(mark, mark.Place == Car ? stage.PlayerCar.Transform : stage.World[mark.Place]));
        foreach (var prop in Episode2Staging.Held.All) player.Bind(prop.Name, HeldProps.Make(prop, Rig(stage, prop.Actor)));
        foreach (var prop in Episode2Staging.Laid.All) player.Bind(prop.Name, HeldProps.Lay(prop, stage.World[prop.Place]));

        var handlers = new Dictionary<string, TimelineHandler>(StringComparer.Ordinal);
        foreach (var name in new[] { Mom, Dad, Doctor, Baby1, Baby2 })
            handlers[name] = cast[name].Get<TimelineHandler>() ?? cast[name].Add<TimelineHandler>();

        // the films' "NextLine" moments turn the dialogue box's page for a viewer who only watches
        player.OnMarker.AddPersistent(marker =>
        {
            if (marker == NextLine && dialogue.isDialoging) dialogue.DisplayNextSentence(true);
            if (marker == TwinsBorn) stage.Mother.SetPregnancy(MotherParts.Slim);
        });

        foreach (var entry in Entries)
        {
            var events = new SceneObject(entry.EventsObject, stage.AllCutscenesAssets.Transform);
            events.SetActive(false);
            var lists = events.Add<TimelineEvents>();
            var acting = Acting(entry.Asset).Where(handlers.ContainsKey).Select(n => handlers[n]).ToArray();
            // a film the twins are born in opens with her still expecting them
            bool bornIn = entry.Asset.Tracks.OfType<MarkerTrack>().Any(t => t.Markers.Any(k => k.Name == TwinsBorn));
            DialogueTrigger? talk = null;
            if (entry.Talk is { } script)
            {
                talk = events.Add<DialogueTrigger>();
                var speaker = cast[entry.Speaker];
                talk.dialogue = script.For(speaker.Get<Animator>(), speaker);
            }

            lists.OnTimelineStart.AddPersistent(() =>
            {
                // the HUD's indicators may be built after the films, so they are found when the first film starts
                if (lists.HudNavigation is null && m?.hudNavSys != null)
                {
                    lists.HudNavigation = m.hudNavSys.Display;
                    lists.HudNavigation.SetActive(false);
                }
                if (m != null) HideHudInFilms(timeline, m);
                m?.Player_Cntrls(false);
                if (entry.LeavesSeat) m?.Set_Player_Parent(false);
                if (m != null) MoveTwins(m, entry);
                if (bornIn) stage.Mother.SetPregnancy(MotherParts.Expecting);
                timeline.isTimeLine(true);
                foreach (var h in acting) h.IsTimeLine(true);
                talk?.TriggerDialogue();
            });
            lists.OnTimelineEnd.AddPersistent(() =>
            {
                // an events object also goes off when the scene is unloaded under a playing film:
                // only the film's own end hands anything back (no points for quitting mid-film)
                if (player.Asset != entry.Asset || player.Time < player.Duration) return;
                if (talk != null && dialogue.isDialoging) dialogue.EndDialogue();
                foreach (var h in acting) h.IsTimeLine(false);
                // a staged pose is the film's: play poses her again from its own parameters
                foreach (var name in Acting(entry.Asset)) cast.GetValueOrDefault(name)?.Get<Animator>()?.SetInteger(AnimParams.StagePose, 0);
                timeline.isTimeLine(false);
                if (m != null) HandBack(m, entry);
            });
            player.Bind(entry.EventsObject, events);
        }
        timeline.Custscens = [.. All];
    }

    /// <summary>
    /// The play screen (timer, buttons, the mother's own target arrows) joins what cutscene mode
    /// hides. The HUD is built after the films, so it is looked up when the first film starts.
    /// </summary>
    static void HideHudInFilms(TimelineManager timeline, Episode2_Manager m)
    {
        var hide = new List<SceneObject>(timeline.CutscenesHideObjects);
        var hud = m.timerText?.Transform;
        while (hud?.Parent != null) hud = hud.Parent;
        if (hud != null && !hide.Contains(hud.Object)) hide.Add(hud.Object);
        var own = m.player.Get<Hud.HudNavigationSystem>();
        if (own != null && own != m.hudNavSys && !hide.Contains(own.Display)) hide.Add(own.Display);
        if (hide.Count != timeline.CutscenesHideObjects.Length) timeline.CutscenesHideObjects = [.. hide];
    }

    /// <summary>Where the twins are once the film has begun: on the back seat, or out of it with her.</summary>
    static void MoveTwins(Episode2_Manager m, Episode2Cutscene entry)
    {
        if (entry.TwinsOutOfCar) m.PlayerCar.Require<CarConditioner_Ep2>().CarBabiesFalse();
        if (!entry.TwinsIntoCar) return;
        var pram = m.player.Require<Player_Ep2_Conditioner>().pram;
        if (pram != null && pram.ActiveSelf)
        {
            pram.SetActive(false);
            // nothing left to push: she walks (and sits) as herself again
            m.anim?.SetBool(AnimParams.IsWalker, false);
        }
        m.bedBaby1.SetActive(false);
        m.bedBaby2.SetActive(false);
    }

    /// <summary>What the level gets back when a film ends.</summary>
    static void HandBack(Episode2_Manager m, Episode2Cutscene entry)
    {
        switch (entry.End)
        {
            case CutsceneHandback.Controls:
                m.Player_Cntrls(true);
                break;
            case CutsceneHandback.LevelStart:
                m.SetPlayer_Position_Rotation(m.levels.Transform.GetChild(m.currentLvl).GetChild(0).Object);
                m.Player_Cntrls(true);
                break;
            case CutsceneHandback.IntoCar:
                m.Set_Player_Parent(true);
                m.WhenCarControls();
                m.Player_Cntrls(true);
                break;
            case CutsceneHandback.OutOfCar:
                m.Set_Player_Parent(false);
                m.SetPlayer_Position_Rotation(m.PlayerCar.Require<CarConditioner_Ep2>().carEnterPoint);
                m.WhenPlayerControls();
                m.Player_Cntrls(true);
                break;
            case CutsceneHandback.Next:
                if (entry.Next is { } next) m.PlayCutscene(next);
                break;
            case CutsceneHandback.LevelWon:
                m.LevelCompletefunction();
                break;
        }
        if (entry.AfterEnd?.OffersAgain is { } spot) OfferAgain(m, spot);
    }

    /// <summary>Switches a used spot of the level back on: its volume answers and its marker shows again.</summary>
    static void OfferAgain(Episode2_Manager m, string spot)
    {
        // a level's own spots sit in a group of the level, not on it
        var found = FindBelow(m.levels.Transform.GetChild(m.currentLvl), spot)?.Object;
        if (found is null) return;
        var box = found.Get<BoxCollider>();
        if (box != null) box.Enabled = true;
        var marker = found.Get<Hud.HudNavigationElement>();
        if (marker != null) marker.Enabled = true;
    }

    /// <summary>The first object named <paramref name="name"/> anywhere under <paramref name="t"/>, nearest levels first.</summary>
    static Transform? FindBelow(Transform t, string name)
    {
        if (t.Find(name) is { } child) return child;
        for (int i = 0; i < t.ChildCount; i++)
            if (FindBelow(t.GetChild(i), name) is { } found) return found;
        return null;
    }

    /// <summary>The names the films use, each for its object on the stage.</summary>
    static Dictionary<string, SceneObject> Cast(Episode2Stage stage)
    {
        var car = stage.PlayerCar.Transform;
        var carBabies = car.Find("CarBabies");
        var cast = new Dictionary<string, SceneObject>(StringComparer.Ordinal)
        {
            [Mom] = stage.Mother.Root,
            [Dad] = stage.Husband.Root,
            [Doctor] = stage.Doctor.Root,
            [Baby1] = stage.BedBaby1.Root,
            [Baby2] = stage.BedBaby2.Root,
            [TubBaby1] = stage.TubBabies.Transform.GetChild(0).Object,
            [TubBaby2] = stage.TubBabies.Transform.GetChild(1).Object,
            [PramBaby1] = stage.Pram.Transform.GetChild(0).Object,
            [PramBaby2] = stage.Pram.Transform.GetChild(1).Object,
            [Car] = stage.PlayerCar,
        };
        if (carBabies != null)
        {
            cast[CarBaby1] = carBabies.GetChild(0).Object;
            cast[CarBaby2] = carBabies.GetChild(1).Object;
        }
        return cast;
    }

    /// <summary>A mark as an object under its place, so the films find it where the place stands now.</summary>
    static SceneObject PutMark(StageMark mark, Transform place)
    {
        var o = new SceneObject("Mark_" + mark.Name, place);
        o.Transform.LocalPosition = mark.Position;
        o.Transform.LocalRotation = Platform.Core.Transform.Euler(0f, mark.Turned, 0f);
        o.Transform.LocalScale = new System.Numerics.Vector3(mark.Scale);
        return o;
    }

    /// <summary>The skeleton of the cast member a held thing belongs to.</summary>
    static CharacterSkeleton Rig(Episode2Stage stage, string actor) => actor switch
    {
        Mom => stage.Mother.Skeleton,
        Dad => stage.Husband.Skeleton,
        Doctor => stage.Doctor.Skeleton,
        _ => throw new ArgumentException("no one of the cast called " + actor + " holds things", nameof(actor)),
    };

    /// <summary>Whom a film moves or makes act.</summary>
    public static IEnumerable<string> Acting(CutsceneAsset asset) =>
        asset.Tracks.Where(t => t is TransformTrack or AnimatorTrack).Select(t => t.Target).Distinct();
}
