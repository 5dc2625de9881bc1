namespace Orvek.Game;

/// <summary>
/// Makes a newly spawned soldier either the local player's, seen from inside, or a copy of another's, seen from
/// outside. Both halves are built inactive, so that the one not needed never runs; add this component last.
/// </summary>
public sealed class kx_PlayerSettings : kx_NetworkHelper
{
    public const string LocalTag = Tags.LocalPlayer;
    public const string RemoteTag = "Remote";

    private const int Blinks = 8;
    private const float HalfBlink = 0.25f;

    public required IReadOnlyList<Component> LocalOnlyScripts { get; init; }
    public required IReadOnlyList<Component> RemoteOnlyScripts { get; init; }
    public required Entity LocalObjects { get; init; }
    public required Entity RemoteObjects { get; init; }
    public required Camera PlayerCamera { get; init; }

    /// <summary>Where a carried flag sits.</summary>
    public required Entity FlagPosition { get; init; }

    public required HandsLocal_ m_hands { get; init; }

    /// <summary>The owner's side; All for one who is on neither.</summary>
    public Team m_Team => GetTeamEnum(View.Owner);

    public bool isLocal => isMine;

    protected override void OnCreated()
    {
        Entity.Name = View.Owner.NickName;
        RemoteObjects.Get<Wardrobe>().Team = m_Team;
        foreach (var script in isMine ? RemoteOnlyScripts : LocalOnlyScripts)
            script.Enabled = false;

        if (isMine)
        {
            Log.Info($"My team {myTeam}");
            Entity.Tag = LocalTag;
            LocalObjects.Active = true;
            if (m_hands.useEffect)
                Run(BlinkHands);
        }
        else
        {
            (Entity.Tag, Entity.Layer) = (RemoteTag, Layers.IgnoreRaycast);
            RemoteObjects.Active = true;
            kx_EventHandler.OnRemoteActorChange(Entity, spawning: true, isRealPlayer: true);
        }
    }

    protected override void OnDestroyed() =>
        kx_EventHandler.OnRemoteActorChange(Entity, spawning: false, isRealPlayer: true);

    /// <summary>Shows that the soldier has just spawned and cannot be hurt yet.</summary>
    private IEnumerator<Wait> BlinkHands()
    {
        for (var half = 0; half < 2 * Blinks; half++)
        {
            yield return Wait.Seconds(HalfBlink);
            foreach (var model in LocalObjects.AllBelow<Model>())
            {
                if (model.Material == m_hands.SlevesMat)
                    model.Tint = half % 2 == 0 ? m_hands.mBettewColor : m_hands.HandsInitColor;
            }
        }
    }

    /// <summary>The material of the first-person sleeves and gloves, and the two colours between which they blink.</summary>
    public sealed record HandsLocal_(
        Material SlevesMat,
        Color HandsInitColor,
        Color mBettewColor,
        bool useEffect = true
    );
}
