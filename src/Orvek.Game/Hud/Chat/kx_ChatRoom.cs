/*
 * Carries match chat from the key press to the fading line on the screen. OnUpdate opens the input
 * on either key and closes it when play stops or the field loses focus. Submitted text goes out as
 * a remote call, and Chat, on the receiving side, filters, formats and passes it to AddLine.
 * Whether the input is open is kept in the shared GameData.isChating, which SetChat flips. New
 * lines and toggles both go through ShowChat, which restarts the fade.
 */
namespace Orvek.Game;

/// <summary>Who a chat line is for.</summary>
public enum MessageTarget
{
    All = 0,
    Team = 1,
}

/// <summary>The chat of a match: its input, and the last lines, which fade when nobody writes.</summary>
public sealed class kx_ChatRoom : kx_ManagedBehaviour
{
    public const int LongestText = 100;

    private const float ShowSeconds = 5;
    private const float FadeRate = 0.5f;

    private readonly List<string> lines = [];

    public static kx_ChatRoom Instance => GameHost.Current.Scene.Get<kx_ChatRoom>();

    public Key AllKey { get; init; } = Key.T;
    public Key TeamKey { get; init; } = Key.Y;

    /// <summary>How many lines are kept.</summary>
    public int MaxMsn { get; init; } = 7;
    public required Widget InputUI { get; init; }
    public required TextField m_InputField { get; init; }
    public required Widget LinesUI { get; init; }
    public required Template LineTemplate { get; init; }
    public MessageTarget messageTarget { get; set; }

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<string> messages => lines;

    private static kx_GameData GameData => kx_GameData.Instance;
    private static bool CanChat => kx_RoomMenu.Instance is { isPlaying: true, isMenuOpen: false };

    /// <summary>Opens or closes the input.</summary>
    public void SetChat()
    {
        // The flag is flipped first because the focus choice and ShowChat below read its new
        // value.
        InputUI.Active = GameData.isChating = !GameData.isChating;
        m_InputField.Text = "";
        if (GameData.isChating)
            m_InputField.Focus();
        else
            m_InputField.Unfocus();
        ShowChat();
    }

    /// <summary>Sends a line and closes the input.</summary>
    public void SetChat(string txt)
    {
        if (Network.InRoom)
            View.Call(To.All, Chat, txt, messageTarget);
        // SetChat toggles, so without this check a line sent while the input is closed would open
        // it.
        if (GameData.isChating)
            SetChat();
    }

    public void SwitchTarget()
    {
        messageTarget = messageTarget == MessageTarget.All ? MessageTarget.Team : MessageTarget.All;
        // Without the focus, OnUpdate would close the input on the next frame under keyboard and
        // mouse.
        m_InputField.Focus();
    }

    public void AddLine(string newLine, Color? color = null)
    {
        var panel = LinesUI.Entity;
        lines.Add(newLine);
        if (lines.Count > MaxMsn)
        {
            lines.RemoveAt(0);
            // The new label is not spawned yet, so the first active child belongs to the line just
            // removed. With MaxMsn at 7, the eighth line drops the first.
            var oldest = panel.Children.First(line => line.Active);
            // Switched off so that the Active filter passes it over if it is still among the
            // children at the next AddLine.
            oldest.Active = false;
            oldest.Destroy();
        }
        var label = panel.Spawn(LineTemplate).GetBelow<Label>();
        (label.Text, label.Color) = (newLine, color ?? label.Color);
        ShowChat();
    }

    public override void OnUpdate()
    {
        if (GameData.isChating)
        {
            // A finger takes the keyboard from the field whenever it presses a button beside it.
            if (!CanChat || !m_InputField.HasFocus && !kx_UtilityHelper.isMobile)
                SetChat();
        }
        else if ((Input.WasPressed(AllKey) || Input.WasPressed(TeamKey)) && CanChat)
        {
            // When both keys go down in one frame, AllKey wins.
            messageTarget = Input.WasPressed(AllKey) ? MessageTarget.All : MessageTarget.Team;
            SetChat();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_InputField.Submitted += SetChat;
    }

    protected override void OnFirstFrame() => Run(Greet);

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // The flag lives outside this component and would otherwise stay set after it is disabled.
        GameData.isChating = false;
    }

    private IEnumerator<Wait> Greet()
    {
        yield return Wait.Until(static () => kx_RoomMenu.Instance.isPlaying);
        var texts = kx_Localization.Instance;
        AddLine(kx_UtilityHelper.isMobile ? texts.GetText("chat.touchHint") : texts.GetText(TextNumbers.ChatHint));
    }

    private void ShowChat()
    {
        LinesUI.Opacity = 1;
        // An earlier countdown would dim the lines too soon. While the input is open none is
        // started, so the lines stay visible until closing it calls this again.
        Stop(HideChat);
        if (!GameData.isChating)
            Run(HideChat);
    }

    private IEnumerator<Wait> HideChat()
    {
        yield return Wait.Seconds(ShowSeconds);
        yield return Wait.For(LinesUI.FadeTo(0, FadeRate));
    }

    [Remote(From.Anyone)]
    private void Chat(string newLine, MessageTarget mt)
    {
        // The team is the receiver's own. A team line passes only if the sender's team equals it,
        // so its colour below fits the sender too.
        var (sender, team) = (Network.Caller.Sender, Network.Me.GetPlayerTeam());
        if (mt == MessageTarget.Team && sender.GetPlayerTeam() != team)
            return;
        var name = sender.NickName is "" ? $"Player {sender.Number}" : sender.NickName;

        // A line break would let a player forge a line of somebody else's.
        var text = newLine[..Math.Min(newLine.Length, LongestText)].ReplaceLineEndings(" ");
        // A sender numbered 3 without a nickname who writes hello to all gives "[ALL] [Player
        // 3]:hello". A null colour keeps the template's own.
        AddLine(
            $"[{mt.ToString().ToUpperInvariant()}] [{name}]:{text}",
            mt == MessageTarget.Team ? team.GetTeamColor() : null
        );
    }
}
