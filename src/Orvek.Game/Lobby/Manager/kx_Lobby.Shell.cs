/*
 * Runs the parts of the menu around the match search: background music, quitting, the messages
 * left over from a match, and the state of the play controls. StartMusic runs FadeAudioBack as a
 * routine, one volume step a frame. ShowWhyMatchEnded reads what kx_NetworkGame noted during the
 * match, and CloseKickMessage clears the ping kick that it leaves standing.
 */
namespace Orvek.Game;

public sealed partial class kx_Lobby
{
    public const float MaxBackgroundVolume = 0.3f;

    // Volume a second
    private const float FadeUpRate = 0.01f;
    /// <summary>
    /// From 0.3 the music is silent in 0.6 seconds, while the rise to 0.3 takes 30.
    /// </summary>
    private const float FadeDownRate = 0.5f;

    public Sound? BackgroundSound { get; init; }

    /// <summary>The volume that the music rises to.</summary>
    public float BackgroundVolume { get; set; } = MaxBackgroundVolume;

    /// <summary>Whether the music is still rising to <see cref="BackgroundVolume"/>.</summary>
    public bool IsMusicRising => musicFade is { IsRunning: true };

    private Routine? musicFade;

    /// <summary>What plays the music.</summary>
    public Speaker Music => field ??= Find<Speaker>() ?? Entity.Add(new Speaker { Volume = 0, Loop = true });

    public IEnumerator<Wait> FadeAudioBack(bool up)
    {
        if (up)
            Music.Play(BackgroundSound);
        // BackgroundVolume is read again each frame, so changing it during the rise moves the end
        // point.
        while (up ? Music.Volume < BackgroundVolume : Music.Volume > 0)
        {
            Music.Volume = Math.Max(0, Music.Volume + (up ? FadeUpRate : -FadeDownRate) * Clock.Delta);
            yield return Wait.NextFrame;
        }
    }

    public void QuitGame(bool confirm)
    {
        if (!confirm)
            return;

        DisconnectChat();
        Cikis();
        Log.Info("Game Exit, this only work in standalone version");
    }

    public void Cikis() => Host.RequestQuit();

    public void CloseKickMessage()
    {
        Dialogs.MaxPingMessageUI.Active = Dialogs.PingKickMessageUI.Active = false;
        kx_NetworkGame.Instance?.hasPingKick = false;
    }

    protected override void OnQuit()
    {
        ResetStatus();
        // Cancels the counter and any scheduled scene load before the connection is closed.
        ForgetRoom();
        (AppQuit, kx_GameData.isDataCached) = (true, false);
        Disconect();
    }

    private void StartMusic()
    {
        if (BackgroundSound is not null)
            musicFade = Run(FadeAudioBack(up: true));
    }

    private void ShowWhyMatchEnded()
    {
        if (kx_NetworkGame.Instance is not { } game)
            return;

        // Unlike the two reports below, this flag is not reset here but in CloseKickMessage.
        Dialogs.PingKickMessageUI.Active = game.hasPingKick;
        if (game.hasAFKKick)
            Dialogs.RemovedMessageUI.Show(Texts.GetText("removed.idle"));
        if (game.LostConnection is { } cause)
            ShowDisconnect(cause);
        (game.hasAFKKick, game.LostConnection) = (false, null);
    }

    /// <summary>Shows one of Play, Ready and Cancel, or none.</summary>
    private void ShowButton(Button? shown)
    {
        foreach (var button in (ReadOnlySpan<Button>)[Play.playButton, Play.readyButton, Play.cancelButton])
            button.Active = button == shown;
    }

    private void ShowPlayControls()
    {
        Play.Connecting.Active = !isConnected && IsOnTheWayIn;
        Play.ConnectButton.Active = !isConnected && !IsOnTheWayIn;
        // The same condition that BeginAskingForRoom checks, so a control is live only when a
        // request would be accepted.
        Play.playButton.Interactable = Rooms.Page.Interactable = CanAskForRoom;
        // Outside a room the status stays up while it has words, such as the reason that Fail puts
        // there.
        Play.Status.Active = Network.InRoom || !Play.sayacText.IsEmpty;
    }
}
