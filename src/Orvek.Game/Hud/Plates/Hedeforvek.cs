namespace Orvek.Game;

/// <summary>Writes the target's letter while the player whom it hangs under is the target.</summary>
public sealed class Hedeforvek : kx_ManagedBehaviour
{
    public required Label orvekText { get; init; }

    public override void OnUpdate() =>
        orvekText.Text = Entity.FindAbove<kx_PlayerDamageManager>()?.View.GetHedef() == HuntRoles.Target ? "O" : "";
}
