/*
 * Builds a pose in one slot per channel: Begin resets the slots, Add sums weighted clip samples,
 * EndLayer folds that sum into the pose so far, and Write puts the pose on the entities. A layer's
 * clips must be added before its EndLayer, and layers go from bottom to top. Shift, Turn and Size
 * values are relative to the rest values read at construction, while a Dial slot holds the value
 * itself.
 */
namespace Orvek.Engine;

/// <summary>Ties a graph's channels to one player's objects, mixes clips into them layer by layer and writes the result.</summary>
internal sealed class PoseMixer
{
    private readonly Slot[] slots;

    /// <summary>
    /// Slots keep the order of the channels, since Add finds them by channel number.
    /// </summary>
    public PoseMixer(Entity root, Channel[] channels) => slots = [.. channels.Select(channel => Bind(root, channel))];

    public void Begin()
    {
        foreach (ref var slot in slots.AsSpan())
            slot.Value = slot.Aspect == Aspect.Dial ? slot.Rest : Neutral(slot.Aspect);
    }

    public void Add(Clip clip, int[] channels, float seconds, float weight)
    {
        for (var i = 0; i < channels.Length; i++)
        {
            // Leaves the slot's weight alone, so EndLayer keeps what the layers below gave it.
            if (channels[i] < 0)
                continue;

            ref var slot = ref slots[channels[i]];
            slot.Sum += Aligned(clip.Tracks[i].At(seconds), slot) * weight;
            slot.Weight += weight;
        }
    }

    /// <summary>Lays what has been added since the last layer over the pose so far.</summary>
    public void EndLayer(bool additive)
    {
        foreach (ref var slot in slots.AsSpan())
        {
            if (slot.Weight == 0)
                continue;

            // The weight not used goes to the pose so far, or to no change in an additive layer:
            // at 0.25, a quarter is clip and three quarters what lay below.
            var mixed = slot.Sum + Aligned(additive ? Neutral(slot.Aspect) : slot.Value, slot) * (1 - slot.Weight);
            // A weighted sum of rotations can be shorter than a unit quaternion, so it is
            // normalised before use.
            slot.Value = (additive, slot.Aspect) switch
            {
                (false, Aspect.Turn) => Vector4.Normalize(mixed),
                (false, _) => mixed,
                (true, Aspect.Turn) => (
                    slot.Value.AsQuaternion() * Vector4.Normalize(mixed).AsQuaternion()
                ).AsVector4(),
                (true, Aspect.Size) => slot.Value * mixed,
                (true, _) => slot.Value + mixed,
            };
            (slot.Sum, slot.Weight) = (Vector4.Zero, 0);
        }
    }

    public void Write()
    {
        foreach (ref var slot in slots.AsSpan())
        {
            // Passes over objects that weren't found when binding or that no longer exist.
            if (slot.Entity is not { Exists: true } entity)
                continue;

            switch (slot.Aspect)
            {
                case Aspect.Shift:
                    entity.LocalPosition = (slot.Rest + slot.Value).AsVector3();
                    break;
                case Aspect.Turn:
                    entity.LocalRotation = slot.Rest.AsQuaternion() * slot.Value.AsQuaternion();
                    break;
                case Aspect.Size:
                    entity.LocalScale = (slot.Rest * slot.Value).AsVector3();
                    break;
                // Compares with what the owner holds now, so an unchanged value causes no write.
                case Aspect.Dial when slot.Owner is { } owner && slot.Dial!.Read(owner) != slot.Value.X:
                    slot.Dial.Write(owner, slot.Value.X);
                    break;
            }
        }
    }

    private static Vector4 Neutral(Aspect aspect) =>
        aspect switch
        {
            Aspect.Turn => Vector4.UnitW,
            Aspect.Size => Vector4.One,
            _ => Vector4.Zero,
        };

    // A rotation has two opposite spellings, which would cancel in a sum.
    private static Vector4 Aligned(Vector4 value, in Slot slot) =>
        slot.Aspect == Aspect.Turn && Vector4.Dot(value, slot.Sum) < 0 ? -value : value;

    private static Slot Bind(Entity root, Channel channel)
    {
        var slot = new Slot { Aspect = channel.Aspect, Dial = channel.Dial };
        // A target that isn't found still gets a slot, so the numbering of the others holds.
        if ((channel.Target == Clip.Self ? root : root.Named(channel.Target)) is not { } entity)
            return slot;

        slot.Entity = entity;
        slot.Owner = channel.Dial?.OwnerOn(entity);
        slot.Rest = channel.Aspect switch
        {
            Aspect.Shift => new Vector4(entity.LocalPosition, 0),
            Aspect.Turn => entity.LocalRotation.AsVector4(),
            Aspect.Size => new Vector4(entity.LocalScale, 0),
            _ => new Vector4(slot.Owner is null ? 0 : channel.Dial!.Read(slot.Owner)),
        };
        return slot;
    }

    /// <summary>
    /// A mutable struct: take slots by ref, or changes go to a copy and are lost.
    /// </summary>
    private struct Slot
    {
        public Aspect Aspect;
        public Entity? Entity;
        public Dial? Dial;
        public object? Owner;
        public Vector4 Rest;
        public Vector4 Value;
        public Vector4 Sum;
        public float Weight;
    }
}
