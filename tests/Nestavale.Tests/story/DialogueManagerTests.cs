/*
 * Checks the order in which a conversation types, acts, fires events and closes, along with who
 * holds the shared manager slot, how a trigger opens a dialogue and which voice a character gets.
 * Conversations holds scripts of player steps, each paired with the trace DialogueRig should
 * record; one theory plays them all. The other tests look at single states that the trace does not
 * show. Timing is counted in engine frames, so waits such as 40 or 6 frames are chosen against the
 * typing lengths and the action delay.
 */
using Nestavale.Game.Story;
using Nestavale.Platform.Core;
using Nestavale.Platform.Ui;
using Nestavale.Tests.Harness;
using static Nestavale.Game.Story.Actions;

namespace Nestavale.Tests.Story;

public class DialogueManagerTests
{
    // lines take 32, 17 and 14 frames to type; an action starts 6 frames (0.1 s) after it is asked for
    public static TheoryData<string, Action<DialogueRig>, string> Conversations => new()
    {
        {
            "three sentences, two actions: the third sentence is Thinking",
            r => { r.Open(3, [Shout, Eating]); r.Frames(40); r.Advance(); r.Frames(40); r.Advance(); r.Frames(40); r.Advance(); },
            "open type:1 act:Shout said:1 rest type:2 act:Eating said:2 rest type:3 act:Thinking said:3 close rest"
        },
        {
            "no sentences: the box opens and closes at once, its events wait for an advance or a skip",
            r => { r.Open(0, events: 3); r.Frames(10); r.Mark("|"); r.Advance(); r.Mark("|"); r.Skip(); },
            "| event:1 | event:2 event:3"
        },
        {
            "three events, two sentences: each advance fires one, the last closes the box, skip fires the rest",
            r => { r.Open(2, events: 3, withActor: false); r.Frames(40); r.Advance(); r.Frames(40); r.Advance(); r.Skip(); },
            "open type:1 said:1 event:1 type:2 said:2 event:2 close event:3"
        },
        {
            "an unset trigger event is passed over",
            r => { r.Open(2, events: 2, withActor: false, unset: [1]); r.Advance(); r.Advance(); },
            "open type:1 type:2 event:2 close"
        },
        {
            "a dialogue without an actor after one with: the earlier actor acts again",
            r => { r.Open(1, [Eating]); r.Frames(40); r.Advance(); r.Open(1, [Driving], withActor: false); r.Frames(40); },
            "open type:1 act:Eating said:1 close rest open type:1 act:Driving said:1"
        },
        {
            "two advances in one frame: the third sentence types from its first character, the second never shows",
            r => { r.Open(3, withActor: false); r.Frames(3); r.AdvanceTwice(); r.Frames(40); },
            "open type:1 type:3 said:3"
        },
        {
            "the same action on the next sentence goes on without a restart",
            r => { r.Open(2, [Happy, Happy]); r.Frames(40); r.Advance(); r.Frames(40); },
            "open type:1 act:Happy said:1 type:2 said:2"
        },
        {
            "a single-action dialogue after an acting one: the actor still acts as the box opens, and keeps acting when it closes",
            r => { r.Open(1, [Happy]); r.Frames(40); r.Advance(); r.Open(1, [Happy], single: true); r.Frames(40); r.Advance(); },
            "open type:1 act:Happy said:1 close rest open act:Happy type:1 said:1 close"
        },
        {
            "a dialogue without Focus is refused and the open one goes on as it was",
            r => { r.Open(3, withActor: false); r.Frames(40); r.Open(1, withFocus: false); r.Advance(); r.Frames(40); },
            "open type:1 said:1 refused type:2 said:2"
        },
        {
            "a dialogue without Focus leaves a closed box closed",
            r => { r.Open(2, [Shout], withFocus: false); r.Frames(40); },
            "refused"
        },
    };

    /// <summary>
    /// In the first conversation, opening types "A" at once, the action follows 6 frames later and
    /// the sentence completes at frame 32, hence "type:1 act:Shout said:1". The advance then rests
    /// the actor and starts the second line within the same call, giving "rest type:2".
    /// </summary>
    [Theory]
    [MemberData(nameof(Conversations))]
    public void A_conversation_shows_acts_and_fires_as_the_player_advances(string what, Action<DialogueRig> play, string expected)
    {
        using var rig = new DialogueRig();
        play(rig);
        // Compares whole traces, so an extra, missing or reordered step fails, and the message
        // prints both for reading side by side.
        Assert.True(expected == rig.Trace, $"{what}\nexpected: {expected}\n     saw: {rig.Trace}");
    }

    [Fact]
    public void The_actor_stands_still_between_two_actions_and_moves_with_the_next()
    {
        using var rig = new DialogueRig();
        rig.Open(2, [Shout, Eating]);
        // Well past the 6 frames before an action starts, but short of the 32 the line needs, so
        // the actor is moving while the text still types.
        rig.Frames(20);
        Assert.True(rig.Actor.ApplyRootMotion);
        rig.Advance();
        // No frame has passed since the advance, so root motion must stop within the call itself
        // and not when the next action begins.
        Assert.False(rig.Actor.ApplyRootMotion);
        // Exactly the delay of the next action: one frame fewer and the actor would still be
        // standing.
        rig.Frames(6);
        Assert.True(rig.Actor.ApplyRootMotion);
        Assert.Equal((int)Eating, rig.Actor.GetInteger("ActionType"));
    }

    [Fact]
    public void The_first_box_of_a_scene_keeps_the_slot_until_it_is_destroyed()
    {
        using var rig = new DialogueRig();
        var first = rig.Manager;
        Assert.Same(first, DialogueManager.Instance);
        // Made while the first box holds the slot; the frame after it gives the newcomer its
        // chance to take over, which it must not do.
        var second = new SceneObject("SecondBox").Add<DialogueManager>();
        rig.Frames(1);
        Assert.Same(first, DialogueManager.Instance);
        SceneObject.Destroy(first.Object);
        rig.Frames(1);
        // The second box is still alive here, yet the slot stays empty: a box that came too late
        // does not inherit it. Only one created afterwards, the third, fills it.
        Assert.Null(DialogueManager.Instance);
        var third = new SceneObject("ThirdBox").Add<DialogueManager>();
        rig.Frames(1);
        Assert.Same(third, DialogueManager.Instance);
        Assert.NotSame(second, third);
    }

    [Fact]
    public void A_trigger_opens_its_dialogue_in_the_scenes_box()
    {
        using var rig = new DialogueRig();
        var trigger = new SceneObject("Trigger").Add<DialogueTrigger>();
        // Focus has to be set, since a dialogue without one is refused and the box would stay
        // closed.
        trigger.dialogue = new Dialogue { name = "Dad", Focus = trigger.Object, sentences = ["Hello there"] };
        rig.Frames(1);
        trigger.TriggerDialogue();
        Assert.True(rig.Manager.isDialoging);
        // Read without stepping a frame: the trigger opens the box and shows the first letter of
        // "Hello there" in the same call.
        Assert.Equal("H", rig.Text.Text);
        Assert.Equal("Dad", rig.Manager.nameText!.Text);
    }

    /// <summary>
    /// The voice is picked from the name of the object that carries the component; "Baby" is the
    /// case that gets none and keeps a null voice name.
    /// </summary>
    [Theory]
    [InlineData("Mom", SpeakExample.FemaleVoice)]
    [InlineData("Father", SpeakExample.MaleVoice)]
    [InlineData("Dr", SpeakExample.MaleVoice)]
    [InlineData("Baby", null)]
    public void A_character_gets_the_voice_of_who_it_is(string name, string? voice)
    {
        using var e = new BareEngine();
        // Assigned inside the scene callback, so it holds nothing usable until the engine has
        // started the scene.
        SpeakExample speak = null!;
        e.Scene("S", () =>
        {
            var o = new SceneObject(name);
            // The label sits on the same object because the component is expected to find it there
            // by itself; the last assertion checks that txt is this very label.
            o.Add<Label>();
            speak = o.Add<SpeakExample>();
        });
        e.Engine.Start("S");
        e.Step();
        Assert.Equal(voice, speak.voiceName);
        Assert.Same(speak.Get<Label>(), speak.txt);
    }
}
