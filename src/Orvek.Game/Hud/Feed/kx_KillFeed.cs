namespace Orvek.Game;

/// <summary>How the local player's kills are shown.</summary>
public enum LocalKillDisplay
{
    /// <summary>One after another on one banner, which also pays for them.</summary>
    Individual = 0,

    /// <summary>Each on a row of its own.</summary>
    Multiple = 1,
}

/// <summary>Carries the entries of the kill feed to every player, and queues the local player's kills for the banner.</summary>
public sealed class kx_KillFeed : kx_NetworkHelper
{
    /// <summary>The first is the one on the banner.</summary>
    private readonly Queue<LocalKillInfo> localKillsQueque = [];

    public static kx_KillFeed Instance => GameHost.Current.Scene.Get<kx_KillFeed>();

    public LocalKillDisplay m_LocalKillDisplay { get; set; }
    public float IndividualShowTime { get; init; } = 3;

    /// <summary>The colour of the local player's name.</summary>
    public required Color SelfColor { get; init; }

    /// <summary>In free-for-all, the colour of whoever killed the local player.</summary>
    public required Color KillerOfSelfColor { get; init; }

    private static kx_UIReferences UIReference => kx_UIReferences.Instance;
    private static kx_Localization Texts => kx_Localization.Instance;

    public void OnKillFeed(string killer, string killed, string howKill, string team, int gunID, int headshot) =>
        View.Call(To.All, AddNewKillFeed, killer, killed, howKill, team, gunID, headshot);

    public void NewLocalKill(LocalKillInfo info)
    {
        if (m_LocalKillDisplay == LocalKillDisplay.Individual)
            localKillsQueque.Enqueue(info);
        if (localKillsQueque.Count <= 1)
            UIReference.SetLocalKillFeed(info, m_LocalKillDisplay);
    }

    /// <summary>The banner is free for the next kill.</summary>
    public void LocalDisplayDone()
    {
        if (localKillsQueque.TryDequeue(out _) && localKillsQueque.TryPeek(out var next))
            UIReference.SetLocalKillFeed(next, LocalKillDisplay.Individual);
    }

    protected override void OnCreated()
    {
        var joined = Texts.GetText(TextNumbers.FeedJoined);
        if (Network.InRoom)
            View.Call(To.Others, AddNewKillFeed, LocalName, joined, "", "", KillFeed.NoIcon, KillFeed.PlainMark);
    }

    protected override void OnEnabled()
    {
        kx_EventHandler.OnKillFeed += OnKillFeed;
        kx_EventHandler.OnKill += NewLocalKill;
        kx_NetworkCallbacks.PlayerLeftRoom += OnPlayerLeftRoom;
    }

    protected override void OnDisabled()
    {
        kx_EventHandler.OnKillFeed -= OnKillFeed;
        kx_EventHandler.OnKill -= NewLocalKill;
        kx_NetworkCallbacks.PlayerLeftRoom -= OnPlayerLeftRoom;
    }

    private void OnPlayerLeftRoom(Peer player) =>
        AddNewKillFeed(
            player.NickName,
            "",
            Texts.GetText(TextNumbers.FeedLeft),
            "",
            KillFeed.NoIcon,
            KillFeed.PlainMark
        );

    [Remote(From.Anyone)]
    private void AddNewKillFeed(string killer, string killed, string howKill, string team, int gunID, int headshot)
    {
        // A dead player has no soldier for a while, and still wants to read who killed whom.
        if (!kx_GameManager.Instance.isEnterinGamePlay)
            return;
        var (killerColor, killedColor) = (isOneTeamMode, team) switch
        {
            (true, _) => (killed == LocalName ? KillerOfSelfColor : Color.White, Color.White),
            (_, nameof(Team.Delta)) => (Team.Delta.GetTeamColor(), ColorOfVictim(Team.Recon)),
            (_, nameof(Team.Recon)) => (Team.Recon.GetTeamColor(), ColorOfVictim(Team.Delta)),
            _ => (Color.White, Color.White),
        };
        var name = killer is "" ? Texts.GetText(TextNumbers.FeedUnknownKiller) : killer;
        UIReference.SetKillFeed(
            new KillFeed(name, killed, howKill, gunID, headshot == KillFeed.HeadShotMark)
            {
                KillerColor = killer == LocalName ? SelfColor : killerColor,
                KilledColor = killedColor,
            }
        );

        Color ColorOfVictim(Team side) => killed == LocalName ? SelfColor : side.GetTeamColor();
    }
}
