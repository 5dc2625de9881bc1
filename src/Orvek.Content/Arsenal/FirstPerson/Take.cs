namespace Orvek.Content;

/// <summary>
/// Writes a first-person clip in shares of its length, millimetres and degrees. A track starts and ends at rest
/// unless it has a key at 0 or at 1.
/// </summary>
internal sealed class Take(string name, float seconds, bool loops = false)
{
    /// <summary>Carries everything, elbows included.</summary>
    public const string Shoulders = "Shoulders";

    /// <summary>Carries the weapon and the hands on it, and turns about the grip.</summary>
    public const string Carriage = "Carriage";

    /// <summary>Carries a second weapon in the left hand.</summary>
    public const string LeftCarriage = "Left Carriage";
    public const string RightHand = "Right Hand";
    public const string LeftHand = "Left Hand";
    public const string Action = WeaponModel.ActionName;
    public const string Magazine = nameof(AttachmentSlot.Magazine);

    public Clip Clip { get; private set; } = new(name, seconds, loops);

    public Take Move(string target, params (float Share, Vector3 Offset)[] keys) =>
        With(Clip.Move(target, Timed(keys, Pieces.Millimetre)));

    public Take Turn(string target, params (float Share, Vector3 Angles)[] keys) =>
        With(Clip.Turn(target, Timed(keys, 1)));

    /// <summary>Moves and turns by the same keys.</summary>
    public Take Pose(string target, params (float Share, Vector3 Offset, Vector3 Angles)[] keys) =>
        Move(target, [.. keys.Select(key => (key.Share, key.Offset))])
            .Turn(target, [.. keys.Select(key => (key.Share, key.Angles))]);

    public Take Cue(float share, Action<IWeaponCues> call) => With(Clip.Call(share * seconds, call));

    public Take With(Clip clip)
    {
        Clip = clip;
        return this;
    }

    private (float, Vector3)[] Timed((float Share, Vector3 Value)[] keys, float unit)
    {
        var timed = keys.Select(key => (key.Share * seconds, key.Value * unit));
        if (keys[0].Share > 0)
            timed = timed.Prepend((0, default));
        return keys[^1].Share < 1 ? [.. timed, (seconds, default)] : [.. timed];
    }
}
