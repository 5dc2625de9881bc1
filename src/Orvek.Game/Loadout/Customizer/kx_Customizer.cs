namespace Orvek.Game;

/// <summary>One weapon on show in the customizer, with the five choices made for it. Nothing is stored until it is saved.</summary>
public sealed partial class kx_Customizer : Component
{
    private const float SteepestPitch = 40;

    /// <summary>How quickly turning by itself levels the weapon, a second.</summary>
    private const float LevellingRate = 6.3f;

    private int[] ids = new int[kx_CustomizerData.LineLength];

    public required string WeaponName { get; init; }
    public required CustomizerAttachments Attachments { get; init; }
    public required CustomizerCamoRender CamoRender { get; init; }
    public required kx_AttachmentsPositions Positions { get; init; }

    /// <summary>The choices, in the order of the attachments line.</summary>
    public IReadOnlyList<int> AttachmentsIDs => ids;

    /// <summary>Something was picked since the choices were loaded or saved.</summary>
    public bool IsChanged { get; private set; }

    /// <summary>Minus the yaw, in degrees.</summary>
    public float rootx { get; private set; }

    /// <summary>The pitch, in degrees.</summary>
    public float rooty { get; private set; }
    public bool AutoRot { get; private set; }

    /// <summary>The weapon is separated.</summary>
    public bool Customize { get; private set; }

    public IReadOnlyList<CamoInfo> Camos => kx_CustomizerData.Instance.GetWeapon(WeaponName)?.Camos ?? [];

    private kx_CustomizerManager Manager => field ??= Scene.Get<kx_CustomizerManager>();

    public void ChangeAttachment(kx_AttachType typ, int ID)
    {
        (ids[(int)typ], IsChanged) = (ID, true);
        Attachments.Apply(ids);
        StartPop((int)typ);
    }

    public void ChangeCamo(int ID)
    {
        (ids[(int)kx_AttachType.Camo], IsChanged) = (ID, true);
        StartFlicker();
    }

    /// <summary>Picks any attachment for each slot, and any camouflage that the player owns.</summary>
    public void Randomize()
    {
        for (var slot = 0; slot < CustomizerAttachments.SlotCount; slot++)
            ids[slot] = Attachments[(kx_AttachType)slot] is { Count: > 0 } models ? Dice.Whole(models.Count) : 0;
        Attachments.Apply(ids);
        ChangeCamo(Dice.Pick([.. Camos.Where(camo => camo.unlock)]).ID);
    }

    /// <summary>Takes the weapon apart or puts it together, and returns whether it is now separated.</summary>
    public bool Separate()
    {
        Customize = !Customize;
        AutoRot &= !Customize;
        StartSeparation();
        return Customize;
    }

    /// <summary>Switches turning by itself, which first makes the weapon whole, and returns whether it is now on.</summary>
    public bool AutoRotate()
    {
        if (Customize)
            Separate();
        return AutoRot = !AutoRot;
    }

    /// <summary>Turns the weapon by a drag, in units of the mouse's axes.</summary>
    public void Turn(Vector2 drag)
    {
        if (AutoRot)
            return;

        rootx += drag.X * Manager.RotateSpeed;
        rooty = Math.Clamp(rooty + drag.Y * Manager.RotateSpeed, -SteepestPitch, SteepestPitch);
    }

    public void Save()
    {
        kx_CustomizerData.SaveAttachmentsForWeapon(WeaponName, ids);
        IsChanged = false;
        Log.Info("successfully saved");
    }

    protected override void OnCreated()
    {
        (rootx, rooty) = (-Entity.LocalAngles.Y, Maths.TurnBetween(0, Entity.LocalAngles.X));
        ids = kx_CustomizerData.LoadAttachmentsForWeapon(WeaponName);
        Attachments.Apply(ids);
        ShowCamo();
        Log.Info("Apply CAmo1");
        for (var slot = 0; slot < starts.Length; slot++)
            starts[slot] = Positions.PlaceOf(slot, separated: false);
    }

    protected override void OnFrame()
    {
        if (AutoRot)
        {
            rootx -= Clock.Delta * Manager.AutoRotSpeed;
            rooty = Maths.Lerp(rooty, 0, Clock.Easing(LevellingRate));
        }
        Entity.LocalAngles = new(rooty, -rootx, 0);
        MoveParts();
        Flicker();
    }

    private void ShowCamo() => CamoRender.ApplyCamo(WeaponName, ids[(int)kx_AttachType.Camo]);
}
