namespace Orvek.Game;

// Who is hunted in the target mode. Every client draws a target and announces it, and the last announcement stands.
// Everything else is worked out from that one, so nothing of an earlier announcement can linger.
public sealed partial class kx_GameManager
{
    private const int TargetHealth = 300;
    private const int HunterHealth = 100;
    private const float SoloAlertSeconds = 2;
    private const float PairAlertSeconds = 5;

    /// <summary>Seconds from an announcement in pairs until the bots know whom to chase.</summary>
    private const float HeadStart = 3;

    /// <summary>Those who have had their say in this round.</summary>
    private readonly HashSet<Peer> announcers = [];

    private (string Name, int ViewID, int Pair)? announced;
    private int releasedPair;

    /// <summary>Every player's and bot's character that is in the scene, dead or alive.</summary>
    public List<PlayerTeam> Characters { get; } = [];

    /// <summary>A round runs and its target is known.</summary>
    public bool IsHunting => announced is not null;

    /// <summary>The number of the target pair.</summary>
    public int managerteamId => announced?.Pair ?? 0;

    /// <summary>The round's target; in pairs, the first of them who is alive.</summary>
    public Entity? bootHedef
    {
        get
        {
            foreach (var character in Characters)
            {
                if (IsTarget(character) && character.IsAlive)
                    return character.Entity;
            }

            return null;
        }
    }

    /// <summary>The bots may go after the round's target.</summary>
    public bool AreBotsLoose => announced is { } target && (!InPairs || releasedPair == target.Pair);

    public int CharactersAlive
    {
        get
        {
            var count = 0;
            foreach (var character in Characters)
                count += character.IsAlive ? 1 : 0;
            return count;
        }
    }

    private kx_PlayerDamageManager? LocalHealth =>
        OurPlayer?.Find<kx_PlayerDamageManager>() is { dead: false } health ? health : null;

    public bool IsTarget(PlayerTeam character) =>
        announced is { } target
        && (InPairs ? character.dataTeamIndex == target.Pair : character.View.Id == target.ViewID);

    /// <summary>Whether a bot may harm a character: in the target mode only during a round, and only the other side.</summary>
    public bool MayHarm(PlayerTeam bot, PlayerTeam victim) =>
        !SceneNames.IsTargetMode(Scene.Name) || IsTarget(bot) != IsTarget(victim);

    /// <inheritdoc cref="MayHarm(PlayerTeam, PlayerTeam)"/>
    public bool MayHarm(int botView, PlayerTeam victim) =>
        FindPlayerRoot(botView)?.Find<PlayerTeam>() is { } bot
            ? MayHarm(bot, victim)
            : !SceneNames.IsTargetMode(Scene.Name);

    private void PickTarget()
    {
        var living = Characters.FindAll(character => character.IsAlive);
        if (Phase != HuntPhase.Round || living.Count == 0)
            return;

        var chosen = Dice.Pick(living);
        if (chosen.playerName == "")
            Alert("Error: Retrying...", SoloAlertSeconds);
        else
            View.Call(Everyone, UserAlarm, chosen.playerName, chosen.View.Id, chosen.dataTeamIndex);
    }

    [Remote(From.Anyone)]
    private void UserAlarm(string playerNickname, int PlayerId, int teamNo)
    {
        if (Phase != HuntPhase.Round || !announcers.Add(Network.Caller.Sender))
            return;

        (announced, releasedPair) = ((playerNickname, PlayerId, teamNo), 0);
        foreach (var bot in kx_AIMananger.Instance.AllBots)
            bot.AIHealth.Health = bot.aiHedef ? TargetHealth : HunterHealth;
        TakeRole();
        if (IsReplay)
        {
            ClearAlert();
            return;
        }

        Alert(Announcement(playerNickname), InPairs ? PairAlertSeconds : SoloAlertSeconds);

        // The announcements come in a burst, and only the last is worth a sound.
        Cancel(SoundRole);
        Schedule(SoundRole, 0.2f);
        Cancel(waitBootTarget);
        if (InPairs)
            Schedule(waitBootTarget, HeadStart);
    }

    /// <summary>Gives the local player their role and its health; also one who spawns in the middle of a round.</summary>
    private void TakeRole()
    {
        if (!IsHunting)
            return;

        var isTarget = LocalHealth is { } living && IsTarget(living.Get<PlayerTeam>());
        Network.Me.SetTeam(isTarget ? HuntRoles.Target : HuntRoles.Hunter);
        if (LocalHealth is not { } health)
            return;

        health.setHedef = isTarget;
        health.health = health.maxHealth = isTarget ? TargetHealth : HunterHealth;
        health.UpdateUI();
        health.TestHealtSync();
    }

    private void SoundRole()
    {
        if (LocalHealth is { setHedef: true } health)
            health.Get<kx_FirstPersonController>().HedefAudioSet();
        else
            HuntClip?.Play();
    }

    private string Announcement(string name)
    {
        if (LocalHealth is { setHedef: true })
            return Upper(Texts.GetText(TextNumbers.TargetIsYou));
        if (!InPairs)
            return $"{Texts.GetText(TextNumbers.TargetIs)} {Upper(name)}";

        return Characters.FindAll(character => IsTarget(character) && character.IsAlive) switch
        {
            [var first, var second, ..] =>
                $"Seçilen {(first.realPlayer ? "hedefler" : "hedef")} {first.playerName} Ve {second.playerName}",
            [var only] => $"Seçilen hedef {only.playerName}",
            _ => "",
        };

        static string Upper(string text) => Casing.Upper(text, Texts.GetCurrentLanguage.Code);
    }

    private void waitBootTarget()
    {
        if (announced is { } target)
            View.Call(Everyone, BootHedef, target.Pair);
    }

    [Remote(From.Anyone)]
    private void BootHedef(int teamId)
    {
        if (teamId == managerteamId)
            releasedPair = teamId;
    }
}
