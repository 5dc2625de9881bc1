namespace Orvek.Game;

/// <summary>Shows an attachments line on a weapon. The one in the player's own hands also tells the other players.</summary>
public sealed class kx_CustomizerWeapon : Component
{
    private bool isSync;

    public required int WeaponID { get; init; }
    public required string WeaponName { get; init; }
    public required CustomizerAttachments Attachments { get; init; }
    public required CustomizerCamoRender CamoRender { get; init; }

    /// <summary>Shows this device's stored choice without sending it, as on the menu's soldier.</summary>
    public bool ApplyOnStart { get; set; }
    public bool isFPWeapon { get; set; }
    public IReadOnlyList<int> AttachmentsIds { get; private set; } = new int[kx_CustomizerData.LineLength];

    public void LoadAttachments() => AttachmentsIds = kx_CustomizerData.LoadAttachmentsForWeapon(WeaponName);

    public void ApplyAttachments()
    {
        Attachments.Apply(AttachmentsIds);
        CamoRender.ApplyCamo(WeaponName, AttachmentsIds[(int)kx_AttachType.Camo]);
    }

    public void ApplyAttachments(IReadOnlyList<int> ids)
    {
        AttachmentsIds = ids;
        ApplyAttachments();
    }

    /// <summary>A line that cannot be read leaves the weapon as it is.</summary>
    public void ApplyAttachments(string line)
    {
        if (kx_CustomizerData.DecompileLine(line) is { } ids)
            ApplyAttachments(ids);
    }

    protected override void OnEnabled()
    {
        if (isSync || !(isFPWeapon || ApplyOnStart))
            return;

        LoadAttachments();
        ApplyAttachments();
        if (!isFPWeapon)
            return;

        isSync = true;
        Send();
        kx_NetworkCallbacks.PlayerEnteredRoom += OnPlayerEnteredRoom;
    }

    protected override void OnDestroyed() => kx_NetworkCallbacks.PlayerEnteredRoom -= OnPlayerEnteredRoom;

    private void OnPlayerEnteredRoom(Peer newcomer) => Send();

    private void Send() =>
        Entity.FindAbove<kx_PlayerSync>()?.SendAttachments(WeaponID, kx_CustomizerData.CompileArray(AttachmentsIds));
}
