namespace Orvek.Game;

// Switching weapons, the quick knife and grenade, and taking up a weapon from the ground.
public sealed partial class kx_GunManager
{
    /// <summary>The slot to return to after a quick knife or grenade.</summary>
    private int PreviousGun;

    private bool isFastFire;

    /// <summary>Seconds from putting a weapon away to drawing the next.</summary>
    public float SwichTime { get; init; } = 1;

    /// <summary>The same for a weapon that was picked up.</summary>
    public float PickUpTime { get; init; } = 2.5f;

    /// <summary>No switch, pick-up or quick action is under way, and the weapons are not blocked.</summary>
    public bool CanSwich { get; private set; }

    /// <summary>Switches to the next slot that holds a weapon, if a switch can start, and gives the current slot.</summary>
    public int SwitchNext() => Switch(step: 1);

    /// <summary>As <see cref="SwitchNext"/>, the other way round.</summary>
    public int SwitchPrevious() => Switch(step: -1);

    /// <summary>Exchanges the weapon in hand for another, by an ordinary switch.</summary>
    public void ChangeTo(int AllWeaponsIndex)
    {
        if (GetGunOnListById(AllWeaponsIndex) is not { } gun)
            return;

        Equip(m_Current, gun);
        Change(m_Current, HeadMotion.Switch, SwichTime);
    }

    /// <summary>Exchanges the weapon in hand for another at once.</summary>
    public void ChangeToInstant(int AllWeaponsIndex)
    {
        if (GetGunOnListById(AllWeaponsIndex) is not { } gun)
            return;

        Equip(m_Current, gun);
        DrawCurrent();
    }

    /// <summary>Takes a weapon into a free slot or in place of the one in hand; of one already carried, only the ammunition.</summary>
    public void PickUpGun(kx_OnPickUpInfo e)
    {
        if (Scene.Find<kx_PickGunManager>() is null)
        {
            Log.Error("Need a 'Pick Up Manager' in scene!");
            return;
        }

        if (Array.Find(PlayerEquip, gun => gun?.GunID == e.ID) is { } carried)
        {
            carried.OnPickUpAmmo(e.Bullets, e.Clips, projectiles: 1);
            return;
        }

        if (GetGunOnListById(e.ID) is not { } found)
            return;

        var slot =
            Array.IndexOf(PlayerEquip, null) is >= 0 and var free ? free
            : isFastFire ? PreviousGun
            : m_Current;
        found.Setup(e.Clips);
        Equip(slot, found);
        Change(slot, HeadMotion.TakeGun, PickUpTime);
    }

    private void InputControl()
    {
        for (var slot = 0; slot < SlotCount; slot++)
        {
            if (Input.WasPressed(Key.Digit1 + slot))
                Select(slot);
        }

        if (!CanSwich)
            return;

        if (Input.WasPressed(Key.V) && CanUseQuickly(KnifeSlot, GunType.Knife) is { } knife)
        {
            BeginQuickAction(KnifeSlot);
            knife.FastKnifeFire(OnReturnWeapon);
        }
        else if (
            Input.WasPressed(Key.G)
            && CanUseQuickly(GrenadeSlot, GunType.Grenade) is { bulletsLeft: > 0, FireRatePassed: true } grenade
        )
        {
            BeginQuickAction(GrenadeSlot);
            Run(grenade.FastGrenadeFire(OnReturnWeapon));
        }
        else if (kx_UtilityHelper.GetCursorState && MathF.Sign(Input.Read(Axis.Wheel)) is not 0 and var step)
        {
            Switch(step);
        }
    }

    // A picked-up rifle may lie in the knife's slot, and is not to be swung.
    private kx_Gun? CanUseQuickly(int slot, GunType type) =>
        slot != m_Current && !HasRoundEnded && PlayerEquip[slot] is { } gun && gun.Info.Type == type ? gun : null;

    private void BeginQuickAction(int slot)
    {
        (PreviousGun, m_Current) = (m_Current, slot);
        TakeWeapon(CurrentGun);
        (isFastFire, CanSwich) = (true, false);
    }

    private void OnReturnWeapon()
    {
        (m_Current, isFastFire) = (PreviousGun, false);
        TakeWeapon(CurrentGun);
    }

    private int Switch(int step)
    {
        if (CanSwich)
            Select(NearestFilledSlot(step));
        return m_Current;
    }

    private int NearestFilledSlot(int step)
    {
        var slot = m_Current;
        do slot = (slot + step + SlotCount) % SlotCount;
        while (slot != m_Current && PlayerEquip[slot] is null);
        return slot;
    }

    private void Select(int slot)
    {
        if (slot != m_Current && PlayerEquip[slot] is not null)
            Change(slot, HeadMotion.Switch, SwichTime);
    }

    private void Equip(int slot, kx_Gun gun)
    {
        PlayerEquip[slot] = gun;
        Strip?.ReplaceSlot(slot, gun);
    }

    /// <summary>Puts away whatever is in hand, in place of any switch or quick action that is under way.</summary>
    private void Change(int slot, string headMotion, float seconds)
    {
        StopAll();
        (m_Current, CanSwich, isFastFire) = (slot, false, false);
        PlayHead(headMotion);
        Strip?.ChangeWeapon(slot);
        AllGuns.Built.FirstOrDefault(gun => gun.IsLive)?.DisableWeapon();
        Run(ChangeGun(seconds));
    }

    private IEnumerator<Wait> ChangeGun(float seconds)
    {
        yield return Wait.Seconds(seconds);
        AllGuns.HideAll();
        DrawCurrent();
    }
}
