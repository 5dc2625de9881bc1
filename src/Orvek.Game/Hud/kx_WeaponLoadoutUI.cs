/*
 * Shows the weapon strip briefly when the slot changes, sliding a highlight to the chosen slot.
 * SetInitLoadout fills the slots and resets the strip to hidden; ChangeWeapon then records the
 * slot and starts the one routine that fades in, slides, waits and fades out. That routine and the
 * ink blending both read the current slot.
 */
namespace Orvek.Game;

/// <summary>The strip of equipped weapons that shows at a switch.</summary>
public sealed class kx_WeaponLoadoutUI : Component
{
    // So much a second
    private const float FadeRate = 4;
    private const float SlideRate = 7;
    private const float ShowSeconds = 2.5f;

    /// <summary>The highlight behind the chosen slot.</summary>
    public required Widget BackRect { get; init; }
    public required IReadOnlyList<Slot> SlotsGroups { get; init; }
    public required Widget Alpha { get; init; }

    /// <summary>The colour of a slot's number and weapon.</summary>
    public required Color Ink { get; init; }

    /// <summary>Their colour on the highlight.</summary>
    public required Color ChosenInk { get; init; }
    public int current { get; private set; }

    public void SetInitLoadout(IReadOnlyList<kx_Gun?> guns)
    {
        // A routine still running would go on writing the opacity and offset that are reset next.
        Stop(Animate);
        (current, Alpha.Opacity, Alpha.Active, BackRect.Offset) = (0, 0, false, default);
        // Slots beyond the end of the list get null, which clears their icon and hides them.
        for (var slot = 0; slot < SlotsGroups.Count; slot++)
            ReplaceSlot(slot, guns.ElementAtOrDefault(slot));
        BlendInks(1);
    }

    public void ChangeWeapon(int nextSlot)
    {
        if (!kx_GameData.Instance.ShowWeaponLoadout)
            return;
        current = nextSlot;
        // Only one routine may drive the strip. The new one carries on from the opacity and offset
        // reached so far, so quick switches do not jump.
        Stop(Animate);
        Run(Animate);
    }

    public void ReplaceSlot(int slot, kx_Gun? newGun) =>
        (SlotsGroups[slot].Icon.Texture, SlotsGroups[slot].Group.Active) = (newGun?.Info.GunIcon, newGun is not null);

    private IEnumerator<Wait> Animate()
    {
        Alpha.Active = true;
        yield return Wait.For(Alpha.FadeTo(1, FadeRate));
        var (from, to) = (BackRect.Offset, SlotsGroups[current].Group.Rect.Centre - BackRect.Rect.Centre);
        for (var slid = 0f; slid < 1; )
        {
            // At 7 a second the slide takes about 0.14 seconds. The cap makes the last step
            // exactly 1, so highlight and inks finish on their targets.
            slid = Math.Min(slid + SlideRate * Clock.Delta, 1);
            BackRect.Offset = Vector2.Lerp(from, to, slid);
            BlendInks(slid);
            yield return Wait.NextFrame;
        }
        yield return Wait.Seconds(ShowSeconds);
        yield return Wait.For(Alpha.FadeTo(0, FadeRate));
        Alpha.Active = false;
    }

    private void BlendInks(float factor)
    {
        for (var i = 0; i < SlotsGroups.Count; i++)
        {
            var (_, number, icon) = SlotsGroups[i];
            // Blends from the icon's present tint, so an interrupted change continues smoothly; a
            // factor of 1 sets the final colour at once.
            number.Color = icon.Tint = icon.Tint.Blend(i == current ? ChosenInk : Ink, factor);
        }
    }

    /// <summary>The widgets of one equipped weapon.</summary>
    public sealed record Slot(Widget Group, Label Number, Picture Icon);
}
