namespace Orvek.Game;

/// <summary>A team's bomb site: the other team plants the bomb here, and this one defuses it.</summary>
public sealed partial class kx_BombDefuse : kx_ManagedBehaviour
{
    private const Key UseKey = Key.E;

    /// <summary>Who is planting or defusing; nobody else can meanwhile.</summary>
    private Peer? worker;
    private float workDoneAt;
    private bool isHolding;

    /// <summary>The team that owns and defends the site.</summary>
    public Team BombTeam { get; init; } = Team.All;
    public float TimeToActive { get; init; } = 7;
    public required Entity BombObject { get; init; }
    public required SoldierSensor Sensor { get; init; }
    public required BombDisplay Display { get; init; }

    /// <summary>The bomb is planted.</summary>
    public bool Active { get; private set; }

    /// <summary>The bomb has exploded, which ends this site for the rest of the scene.</summary>
    public bool BombDone { get; private set; }

    /// <summary>Off once another site's bomb has been planted.</summary>
    public bool CanUseThis { get; private set; } = true;

    private int ID => View.Id;
    private Team Attackers => BombTeam == Team.Delta ? Team.Recon : Team.Delta;
    private bool IsWorking => isHolding && worker is { IsLocal: true };

    /// <summary>Whether the local soldier stands here and may plant or, once the bomb is planted, defuse.</summary>
    private bool CanWork =>
        Sensor.Soldier is not null
        && MayWork(Network.Me)
        && worker is null or { IsLocal: true }
        && !kx_GameManager.Instance.GameFinish;

    public void Reset()
    {
        Stop(Explode);
        (Active, BombDone, isHolding, worker) = (false, false, false, null);
        CanUseThis = BombObject.Active = true;
        RedLight.Brightness = 0;
        Log.Info("Reset");
    }

    /// <summary>Switches off every site but the one of that id.</summary>
    public void DesactiveOther(int id)
    {
        foreach (var site in Scene.All<kx_BombDefuse>().Where(site => site.ID != id))
            site.CanUseThis = site.BombObject.Active = false;
    }

    public override void OnUpdate()
    {
        var pressing = Display.HoldButton.IsPressed || Input.IsHeld(UseKey) && !kx_GameData.Instance.isChating;
        Hold(CanWork && pressing);
        if (IsWorking && Clock.Now >= workDoneAt)
            FinishWork();

        if (Active && !BombDone)
            BurnFuse();
        Display.ShowPrompt(CanWork, defusing: Active, IsWorking ? workDoneAt - Clock.Now : null, TimeToActive);
        Display.ShowFuse(BombTeam, Active && !BombDone ? FuseLeft : null);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        kx_NetworkCallbacks.PlayerLeftRoom += OnPlayerLeft;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kx_NetworkCallbacks.PlayerLeftRoom -= OnPlayerLeft;
    }

    private bool MayWork(Peer player) =>
        CanUseThis && !BombDone && player.GetPlayerTeam() == (Active ? BombTeam : Attackers);

    // Every call goes in server order, so that all agree on who was first.
    private void Hold(bool holding)
    {
        if (holding == isHolding)
            return;

        isHolding = holding;
        if (Active)
            View.Call(To.AllInServerOrder.Buffered, StartDesactiveBomb, holding);
        else
            View.Call(To.AllInServerOrder.Buffered, StartPlantBomb, holding);
    }

    private void FinishWork()
    {
        workDoneAt = float.PositiveInfinity;
        if (Active)
            View.Call(To.AllInServerOrder.Buffered, DesactiveBomb);
        else
            View.Call(To.AllInServerOrder.Buffered, BombActive, true, ID);
    }

    [Remote(From.Anyone)]
    private void StartPlantBomb(bool enter) => SetWorker(enter);

    [Remote(From.Anyone)]
    private void StartDesactiveBomb(bool enter) => SetWorker(enter);

    private void SetWorker(bool enter)
    {
        var sender = Network.Caller.Sender;
        if (enter && worker is null && MayWork(sender))
            (worker, workDoneAt) = (sender, Clock.Now + TimeToActive);
        else if (!enter && worker == sender)
            worker = null;
    }

    private void OnPlayerLeft(Peer player)
    {
        if (worker == player)
            worker = null;
    }
}
