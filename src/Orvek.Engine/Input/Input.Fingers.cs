/*
 * Tracks the fingers on the screen and, in the touch scheme, lets the left mouse button act as
 * one. A frame first ages the list, then passes queued events through MouseAsFinger and
 * TakeFinger, which update phases and report to the frame's events. An event that TakeFinger
 * refuses stays queued and holds back all after it.
 */
namespace Orvek.Engine;

public sealed partial class Input
{
    /// <summary>The finger that the mouse plays in the touch scheme. Devices number real fingers below it.</summary>
    public const int MouseFinger = 100;

    private readonly List<Finger> fingers = [];

    /// <summary>Whether the touch scheme is on: from the start, or since the first real finger.</summary>
    public bool IsTouchScheme { get; private set; }

    /// <summary>The fingers on the screen, in the order they landed.</summary>
    public IReadOnlyList<Finger> Fingers => fingers;

    /// <summary>
    /// A button still held from before the scheme came on is released as a key, or it would stay
    /// held. A drag sets Pointer here, because the finger path in Take does not.
    /// </summary>
    private InputEvent MouseAsFinger(InputEvent input) =>
        !IsTouchScheme
            ? input
            : input switch
            {
                { Kind: InputKind.KeyDown, Key: Key.MouseLeft } => InputEvent.Touch(MouseFinger, Pointer),
                { Kind: InputKind.KeyUp, Key: Key.MouseLeft } when !Has(Key.MouseLeft, KeyState.Held) =>
                    InputEvent.Lift(MouseFinger, Pointer),
                { Kind: InputKind.PointerMoved }
                    when IndexOf(MouseFinger) is >= 0 and var index && fingers[index].Phase != FingerPhase.Lifted =>
                    InputEvent.Slide(MouseFinger, Pointer = input.Point),
                _ => input,
            };

    /// <summary>
    /// Lifted fingers go only now, after the frame that showed them. The rest become Resting, which
    /// lets a lift that was held back go through.
    /// </summary>
    private void AgeFingers()
    {
        fingers.RemoveAll(static finger => finger.Phase == FingerPhase.Lifted);
        for (var i = 0; i < fingers.Count; i++)
            fingers[i] = fingers[i] with { Phase = FingerPhase.Resting, Travel = Vector2.Zero };
    }

    // A finger lands, moves and lifts in different frames, so that whoever polls sees each phase.
    private bool TakeFinger(InputEvent input)
    {
        var index = IndexOf(input.Finger);
        if (index < 0)
        {
            if (input.Kind == InputKind.FingerDown)
                Land(input);
            return true;
        }

        var finger = fingers[index];
        switch (input.Kind, finger.Phase)
        {
            // A landing waits until the same finger's lifted entry is gone, so that no id is
            // listed twice; a lift waits until the finger has aged to Resting.
            case (InputKind.FingerDown, FingerPhase.Lifted):
            case (InputKind.FingerUp, FingerPhase.Landed or FingerPhase.Moved):
                return false;
            case (InputKind.FingerUp, _):
                // Stored first, because Lift reports the position it finds in the list.
                fingers[index] = finger with { Position = input.Point };
                Lift(index);
                break;
            case (InputKind.FingerMoved, not FingerPhase.Lifted):
                var phase = finger.Phase == FingerPhase.Landed ? FingerPhase.Landed : FingerPhase.Moved;
                // Travel adds up over the frame: from x = 10, moves to 14 and then 20 give 4 and
                // then 10.
                fingers[index] = new Finger(
                    finger.Id,
                    phase,
                    input.Point,
                    finger.Travel + input.Point - finger.Position
                );
                events.Add(input);
                break;
        }
        return true;
    }

    private void Land(InputEvent input)
    {
        fingers.Add(new Finger(input.Finger, FingerPhase.Landed, input.Point, Vector2.Zero));
        events.Add(input);
        IsTouchScheme = true;
    }

    private void Lift(int index)
    {
        // Losing the focus lifts whatever is listed, and a finger already lifted must not report
        // it twice.
        if (fingers[index].Phase == FingerPhase.Lifted)
            return;

        fingers[index] = fingers[index] with { Phase = FingerPhase.Lifted };
        events.Add(InputEvent.Lift(fingers[index].Id, fingers[index].Position));
    }

    private int IndexOf(int finger)
    {
        var index = fingers.Count - 1;
        while (index >= 0 && fingers[index].Id != finger)
            index--;
        return index;
    }
}
