/*
 * Checks how queued input events become the state that game code reads during frames and fixed
 * steps. Send queues events on the host's Input, BareHost.Step lets the host take them in, and the
 * tests then read keys, axes and fingers. Events sent together may take several frames to show, so
 * the number and length of the steps matter.
 */
namespace Orvek.Engine.Tests;

public sealed class InputTests
{
    private readonly BareHost game = new();

    private Input Input => game.Host.Input;

    [Fact]
    public void Clicks_shorter_than_a_frame_all_count_and_reach_the_next_fixed_step_once()
    {
        var (inFrames, inSteps) = (0, 0);
        var witness = game.Watch(game.Scene.Create("reader"), "a");
        // At most one is counted per frame, so a total of 2 means that each click got a frame of
        // its own, with the key held in it although its release was already queued.
        witness.At["frame"] = () => inFrames += Input.WasPressed(Key.Space) && Input.IsHeld(Key.Space) ? 1 : 0;
        witness.At["fixed"] = () => inSteps += Input.WasPressed(Key.Space) ? 1 : 0;

        Send(
            InputEvent.Press(Key.Space),
            InputEvent.Release(Key.Space),
            InputEvent.Press(Key.Space),
            InputEvent.Release(Key.Space)
        );
        // Three frames of 1 ms are too short for a fixed step. The presses wait, and the long
        // frame below shows them as one press in one fixed step.
        game.Step(3, seconds: 0.001f);
        Assert.Equal((2, 0), (inFrames, inSteps));

        game.Step(1, seconds: 0.1f);
        Assert.Equal((2, 1), (inFrames, inSteps));
    }

    [Fact]
    public void Losing_the_focus_releases_every_key_and_finger()
    {
        Send(InputEvent.Press(Key.W), InputEvent.Touch(0, Vector2.One));
        game.Step();
        Send(new InputEvent(InputKind.FocusLost));
        // No release or lift was sent. The second frame gives the finger time to leave the list
        // after being shown as lifted.
        game.Step(2);

        Assert.Equal(0, Input.Read(Axis.Vertical));
        Assert.Empty(Input.Fingers);
    }

    [Fact]
    public void The_first_finger_turns_touch_on_and_the_mouse_is_then_a_finger_that_shows_every_phase()
    {
        Input.CapturesPointer = true;
        Send(InputEvent.Touch(0, Vector2.One), InputEvent.Lift(0, Vector2.One));
        game.Step(3);
        Assert.False(Input.CapturesPointer);

        Send(InputEvent.PointAt(new Vector2(10, 10)), InputEvent.Press(Key.MouseLeft));
        game.Step();
        Assert.Equal(FingerPhase.Landed, Assert.Single(Input.Fingers).Phase);
        Assert.False(Input.IsHeld(Key.MouseLeft));

        // The move and the release are sent together but show in two frames, first Moved with a
        // travel of (30, 15) - (10, 10) = (20, 5), then Lifted.
        Send(InputEvent.PointAt(new Vector2(30, 15)), InputEvent.Release(Key.MouseLeft));
        game.Step();
        Assert.Equal((FingerPhase.Moved, new Vector2(20, 5)), (Input.Fingers[0].Phase, Input.Fingers[0].Travel));
        game.Step();
        Assert.Equal(FingerPhase.Lifted, Input.Fingers[0].Phase);
    }

    private void Send(params InputEvent[] events) => Array.ForEach(events, Input.Send);
}
