namespace Orvek.Game;

// How a match of the target mode is decided.
public sealed partial class kx_GameManager
{
    /// <summary>Some player has died; from then on nobody wins merely by being the last in the room.</summary>
    public bool orvekIsDead { get; set; }

    /// <summary>Ends the match if one character is left, or in pairs one pair, or two characters of whom one is hunted.</summary>
    public void KazananKisi()
    {
        if (!SceneNames.IsTargetMode(Scene.Name) || Phase == HuntPhase.Decided || kx_AIMananger.Instance.IsFilling)
            return;

        var living = Characters.FindAll(character => character.IsAlive);
        if (living.Count == 0 || !InPairs)
        {
            if (living.Count <= 1)
                Decide(won: LocalHealth is not null);
        }
        else if (living.TrueForAll(character => character.dataTeamIndex == living[0].dataTeamIndex))
        {
            View.Call(Everyone, FinalDuo, living[0].dataTeamIndex);
        }
        else if (living.Count == 2 && living.Exists(IsTarget))
        {
            View.Call(Everyone, FinalDuo, managerteamId);
        }
    }

    private void OnPlayerLeftHunt(Peer player)
    {
        GameData.gotoMenu = false;
        var hadRole = player.GetTeam() is HuntRoles.Target or HuntRoles.Hunter;
        var isDeserted = Network.Room?.PlayerCount == 1 && kx_AIMananger.Instance.BotsStatistics.Count == 0;
        if (hadRole && isDeserted && !orvekIsDead && Phase != HuntPhase.Decided)
        {
            View.Call(Everyone, SonPlayer);
            if (player.GetTeam() == HuntRoles.Target)
                View.Call(Everyone, StopCoroutines);
        }
        else if (Phase != HuntPhase.Opening)
        {
            KazananKisi();
            if (
                Characters.Exists(character =>
                    character.realPlayer && character.View.Owner == player && IsTarget(character)
                )
            )
                EndRoundWithoutTargets(TextNumbers.TargetLeft);
        }
    }

    /// <summary>That pair has won, a dead member of it too.</summary>
    [Remote(From.Anyone)]
    private void FinalDuo(int value)
    {
        if (InPairs && Phase != HuntPhase.Decided)
            Decide(won: value == Network.Me.GetDuo());
    }

    /// <summary>Everyone else has left. Such a win does not count in the player's statistics.</summary>
    [Remote(From.Master)]
    private void SonPlayer()
    {
        if (!Network.Caller.Sender.IsLocal)
            return;

        CloseHunt();
        ShowResults(won: true);
    }

    [Remote(From.Master)]
    private void StopCoroutines()
    {
        ClearAlert();
        StopAll();
    }

    private void Decide(bool won)
    {
        CloseHunt();
        if (won)
        {
            GameData.SetGalibiyet(1);
            GameData.SetHModeBitir(1);
        }

        // The dead are shown their results anyway.
        if (won || LocalHealth is not null)
            ShowResults(won);
    }

    private void CloseHunt()
    {
        StopRound(HuntPhase.Decided);
        ClearAlert();
        if (Network.IsMaster)
            CloseRoom();
    }

    private static void ShowResults(bool won)
    {
        PlayerFinish.instance.winner = won;
        PlayerFinish.instance.GameFinish();
    }
}
