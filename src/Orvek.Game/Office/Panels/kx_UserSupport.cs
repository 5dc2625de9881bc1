/*
 * Runs the support window: one ticket is sent, looked up or closed by a coroutine that posts a
 * signed form and waits. Post marks the window busy, and the coroutine must call SetBusy(false)
 * after the answer, or the submit button stays off. CheckTickets supplies the reply and the ticket
 * number that CloseTicketIE later sends. The sliding is a separate coroutine that follows
 * ShowWindow.
 */
namespace Orvek.Game;

/// <summary>The sliding window in which a player writes one ticket to the staff, reads the answer and closes it.</summary>
public sealed class kx_UserSupport : Component
{
    private const string Unanswered = "AWAITING FOR REPLY...";
    private const int ShortestTitle = 3;
    private const int ShortestMessage = 14;
    /// <summary>
    /// With the default ShowSpeed of 100 the window moves 1000 units a second, so it crosses its
    /// 141 units in about a seventh of a second.
    /// </summary>
    private const float UnitsPerSpeed = 10;

    // The operations of the Support script, by its field "type".
    private const int SubmitType = 1;
    private const int CheckType = 2;
    private const int CloseType = 5;

    private bool sending;
    /// <summary>
    /// Set when CheckTickets reads a ticket. Closing is possible only once a reply is shown, and
    /// replies come from there, so the number is known by then.
    /// </summary>
    private int PendingReplyID;

    /// <summary>How far to the right the window lies when hidden.</summary>
    public float WindowSize { get; init; } = 141;
    public float ShowSpeed { get; init; } = 100;
    public required Widget LoginBlock { get; init; }
    public required Widget ReplyWindow { get; init; }
    public required TextField TitleInput { get; init; }
    public required TextField ContentInput { get; init; }
    public required Button SummitButton { get; init; }
    public required Button CloseButton { get; init; }
    public required Label MessageText { get; init; }
    public required Label ReplyText { get; init; }
    public required Widget Loading { get; init; }
    public required Widget WindowTransform { get; init; }

    public bool ShowWindow { get; private set; }

    private static kx_LoginPro LoginPro => kx_LoginPro.Instance;
    private static LoginUserInfo? User => kx_DataBase.Instance?.LocalUser;

    public void OnLogin()
    {
        LoginBlock.Active = false;
        Run(CheckTickets);
    }

    public void Send()
    {
        if (!sending && User is not null && TitleInput.Text != "" && ContentInput.Text != "")
            Run(SummitTicket);
    }

    /// <summary>
    /// SetBusy calls this too, so the button follows both the text lengths and the state of the
    /// request.
    /// </summary>
    public void CheckTexts() =>
        SummitButton.Interactable =
            !sending && TitleInput.Text.Length >= ShortestTitle && ContentInput.Text.Length >= ShortestMessage;

    public void CloseTicket() => Run(CloseTicketIE);

    /// <summary>Slides the window in or out. Opening it looks for an answer.</summary>
    public void Show()
    {
        ShowWindow = !ShowWindow;
        // The old slide is stopped first; otherwise two of them, with opposite goals, could pull
        // at the same offset.
        Stop(ShowWindowIE);
        Run(ShowWindowIE);
        if (ShowWindow && User is not null && !sending)
            Run(CheckTickets);
    }

    protected override void OnCreated()
    {
        LoginBlock.Active = true;
        ReplyWindow.Active = Loading.Active = false;
        SummitButton.Interactable = CloseButton.Interactable = false;
        WindowTransform.Offset = WindowTransform.Offset with { X = WindowSize };
    }

    /// <summary>
    /// The hash is made from the same nickname that goes into "name", so the two must be changed
    /// together. With nobody signed in, both are built from an empty name.
    /// </summary>
    private static Form SignedForm()
    {
        var nick = User?.NickName ?? "";
        return new Form { { "hash", kx_LoginProDataBase.Instance.Sign(nick) }, { "name", nick } };
    }

    private static void Complain(WebCall call) => LoginPro.SetLogText($"Error: {Markup.Escape(call.Report())}");

    private WebCall Post(Form form, int type)
    {
        SetBusy(true);
        form.Add("type", type);
        return kx_LoginProDataBase.Instance.Post(kx_LoginProDataBase.URLType.Support, form);
    }

    private void SetBusy(bool busy)
    {
        sending = Loading.Active = busy;
        CheckTexts();
    }

    private IEnumerator<Wait> SummitTicket()
    {
        // The message is copied because the field is cleared on success, before ShowTicket needs
        // the text.
        var (form, message) = (SignedForm(), ContentInput.Text);
        form.Add("title", TitleInput.Text);
        form.Add("content", message);
        var call = Post(form, SubmitType);
        yield return call.Answer;
        if (call.Says("success"))
        {
            LoginPro.SetLogText("Summited!");
            TitleInput.Text = ContentInput.Text = "";
            // An empty reply shows the waiting text and keeps the close button off until a later
            // check brings an answer.
            ShowTicket(message, reply: "");
        }
        else
        {
            Complain(call);
        }

        // Comes after the fields are cleared, so CheckTexts finds them empty and leaves the submit
        // button off.
        SetBusy(false);
    }

    private IEnumerator<Wait> CheckTickets()
    {
        var call = Post(SignedForm(), CheckType);
        yield return call.Answer;
        SetBusy(false);
        // A reply that is neither a failure nor a readable ticket changes nothing on screen and
        // isn't reported.
        if (call.Failed)
        {
            Complain(call);
        }
        else if (
            call.Says("reply")
            && call.Fields is [_, var message, var reply, var number, ..]
            && kx_DataBaseUtils.Parse(number) is { } id
        )
        {
            PendingReplyID = id;
            ShowTicket(message, reply);
        }
    }

    private IEnumerator<Wait> CloseTicketIE()
    {
        // Turned off at once against a second press. It comes back only if closing fails, when the
        // ticket is still open.
        CloseButton.Interactable = false;
        var form = SignedForm();
        form.Add("id", PendingReplyID);
        var call = Post(form, CloseType);
        yield return call.Answer;
        SetBusy(false);
        if (call.Says("success"))
        {
            LoginPro.SetLogText("Close ticket!");
            ReplyWindow.Active = false;
        }
        else
        {
            Complain(call);
            CloseButton.Interactable = true;
        }
    }

    private void ShowTicket(string message, string reply)
    {
        (MessageText.Text, ReplyText.Text) = (message, reply == "" ? Unanswered : reply);
        (CloseButton.Interactable, ReplyWindow.Active) = (reply != "", true);
    }

    private IEnumerator<Wait> ShowWindowIE()
    {
        var goal = ShowWindow ? 0 : WindowSize;
        // Exact comparison works here because the clamp below returns the goal itself once it is
        // within one step.
        while (WindowTransform.Offset.X != goal)
        {
            var (x, step) = (WindowTransform.Offset.X, ShowSpeed * UnitsPerSpeed * Clock.Delta);
            // Clamping the goal to one step around x moves either way without overshoot. With a
            // step of 16, 141 becomes 125; from 10 the range is -6 to 26, so the window lands on
            // 0.
            WindowTransform.Offset = WindowTransform.Offset with { X = Math.Clamp(goal, x - step, x + step) };
            yield return Wait.NextFrame;
        }
    }
}
