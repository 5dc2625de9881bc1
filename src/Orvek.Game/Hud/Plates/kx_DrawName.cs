namespace Orvek.Game;

/// <summary>Shows a team mate's name over them, or a mark when they are far; in the target mode, marks the target.</summary>
public sealed class kx_DrawName : kx_ManagedBehaviour
{
    private const float NameDistance = 25;
    private const float TargetDistance = 500;

    private NamePlate? plate;
    private bool isFinish;

    /// <summary>Has a <see cref="NamePlate"/>; it is built when there is first something to show.</summary>
    public required Template PlateTemplate { get; init; }
    public PlateForm Shown { get; private set; }

    private PlayerTeam Character => field ??= Get<PlayerTeam>();

    public override void OnUpdate()
    {
        var form = isFinish ? PlateForm.None : Choose();
        if (form == Shown)
            return;
        plate ??= Entity.Spawn(PlateTemplate).Get<NamePlate>();
        plate.Show(Shown = form, Character);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        kx_EventHandler.OnRoundEnd += OnRoundEnd;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kx_EventHandler.OnRoundEnd -= OnRoundEnd;
    }

    private void OnRoundEnd() => isFinish = true;

    private PlateForm Choose()
    {
        if (Character.IsQuarry)
            return Distance() < TargetDistance ? PlateForm.Target : PlateForm.None;
        var isWatched = Character is { realPlayer: true, IsAlive: true } && kx_RoomMenu.Instance.SpectatorMode;
        if (Scene.Name == SceneNames.TeamMap && (Character.IsAlly || isWatched))
            return Distance() < NameDistance ? PlateForm.Name : PlateForm.Mark;
        return PlateForm.None;
    }

    private float Distance() => Vector3.Distance(Position, kx_GameManager.Instance.CameraRendered.Position);
}
