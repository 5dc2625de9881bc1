/*
 * Builds the friends card on the menu's play page and the party column on the frame's window
 * layer, then hands their widgets to one kx_FriendListUI, which the rest of the class reaches
 * through Panel. AddTo is the entry point: its helpers each lay out one part and return the
 * widgets the component has to fill, and the component is created last because it takes them all.
 * Most visibility is not set by events but asked of the panel's state through ShownWhile
 * conditions. Those conditions and the click handlers look the panel up when they run, since it
 * does not exist yet while the layout is being built.
 */
namespace Orvek.Content;

/// <summary>The main menu's friends panel, and the card that follows a duo party over every page.</summary>
public static class FriendsCard
{
    private const float RowHeight = 44;
    private const float PartyWidth = 368;

    /// <summary>From the middle of the screen to the middle of the soldier's stand.</summary>
    private const float PartyOffset = 112;

    /// <summary>
    /// One friend's row, built by BuildRow and given to the component as its FriendUITemplate.
    /// </summary>
    private static readonly Template Row = Kit.Piece("Friend", BuildRow);

    private static kx_FriendListUI Panel => kx_FriendListUI.instance;
    /// <summary>
    /// True when the duo tab, which needs an account, is open and nobody is signed in. The body
    /// then offers signing in instead of the lists.
    /// </summary>
    private static bool IsGuestsDuo => Panel.isShow && !LoginSystem.AccountSignedIn;

    public static void AddTo(MenuParts menu)
    {
        // AsColumn(0) and Padded(0) let the head and the divider reach the card's edges; the inner
        // column of the body brings back a padding of 12.
        var card = menu.Play.Friends.Card().Called("Friends").AsColumn(0).Padded(0);
        card.ShownWhile(() => !GameHost.Current.Network.InRoom);
        var spinner = AddHead(card.Row(0).Padded(new Edges(Left: 2, Right: Theme.Gap)).Tall(44));
        // Folding hides the outer column, divider included, while the head stays so that the card
        // can be unfolded again.
        var body = card.Column(0, it => it.Divider()).ShownWhile(() => !Panel.IsFolded).Column(Theme.Gap).Padded(12);
        var guestNote = body.Column(12).Padded(4).ShownWhile(() => IsGuestsDuo);
        guestNote.Note("friends.guest").Centred();
        guestNote.Button("account.signIn", () => menu.Lobby.LoadLocalLevel(SceneNames.SignIn)).Small();
        // The exact opposite of the guest note's condition, so one of the two fills the body and
        // never both.
        var lists = body.Column(Theme.Gap).ShownWhile(() => !IsGuestsDuo);

        var summary = lists.Row(4).Tall(24).Padded(new Edges(Left: 4));
        summary.Icon(Icons.Friends, 16).Tinted(Theme.Quiet);
        var count = summary.Text().Font(Theme.SmallText, Weight.Medium).Tinted(Theme.Quiet).Growing();
        var (online, arrow) = AddSorter(summary);
        var hide = summary.IconButton("friends.appearOffline", Icons.Eye, AppearOffline).Sized(32, 24).Ghost();
        // The list is at least one row tall, 44, and at most 6.5 rows, 286. Beyond that the
        // seventh row is cut in half, which shows that there is more to scroll to.
        var list = lists.List(gap: 0).WhenEmpty("friends.empty").Growing(0);
        (list.MinHeight, list.MaxHeight) = (RowHeight, 6.5f * RowHeight);
        AddField(lists.Row(Theme.Gap));

        // Hangs on the frame's windows rather than on the friends card, so neither folding the
        // card nor leaving the play page takes it away.
        var party = menu
            .Frame.Windows.Column(Theme.Gap)
            .Called("Party")
            .Wide(PartyWidth)
            .At(Anchor.Bottom, PartyOffset, Theme.Margin);
        var log = AddLog(party);
        var (invited, countdown) = AddInvitation(party);
        var (news, answers, finding) = AddParty(party);
        // The ready button belongs to the play controls and is only borrowed here. The handler is
        // added, not replaced, so a second AddTo on the same menu would make one click count
        // twice.
        menu.Play.Controls.readyButton.Clicked += () => Panel.ClickSetMeReady();

        var friends = menu.Scene.Create("Friends");
        friends.Add(new kx_FriendList());
        // LogPlate is the card that AddLog puts around its line, so the line's parent cannot be
        // null here.
        friends.Add(
            new kx_FriendListUI
            {
                FriendUITemplate = Row,
                PanelList = list.Content,
                FriendsCountText = count,
                ConnectFriendsText = online,
                LogText = log,
                LogPlate = log.Parent!,
                ArrowImage = arrow,
                UpArrowSprite = Icons.Up,
                BottomArrowSprite = Icons.Down,
                loadingObject = spinner,
                disabledObjects = [guestNote, hide],
                accepPanel = answers,
                acceptText = news,
                friendName = invited,
                CountdownText = countdown,
                normalSbutton = menu.Play.Controls.playButton,
                readySbutton = menu.Play.Controls.readyButton,
                findingMacthPannel = finding,
            }
        );
    }

    private static Widget AddHead(Widget row)
    {
        // Each tab compares isShow with its own constant, true for duo and false for friends, so
        // exactly one of them is chosen.
        Tab("friends.duo", showsAccount: true);
        Tab("friends.title", showsAccount: false);
        row.Spacer();
        var spinner = row.Spinner(16).Hidden();
        var fold = row.BareButton("friends.fold", () => Panel.SetShow()).Ghost().Sized(32, 32);
        fold.Icon(Icons.Up, 16).ShownWhile(() => !Panel.IsFolded);
        fold.Icon(Icons.Down, 16).ShownWhile(() => Panel.IsFolded);
        return spinner;

        void Tab(string title, bool showsAccount) =>
            row.Tab(title, () => Open(showsAccount)).ChosenWhile(() => Panel.isShow == showsAccount);
    }

    /// <summary>
    /// SetShow and OpenWindows take no target state, so each is called only when the state differs
    /// from the wanted one. With the card folded on the duo list, a click on the friends tab
    /// unfolds it and then switches; a click on the tab already open does nothing.
    /// </summary>
    private static void Open(bool accountList)
    {
        if (Panel.IsFolded)
            Panel.SetShow();
        if (Panel.isShow != accountList)
            Panel.OpenWindows();
    }

    private static void AppearOffline()
    {
        kx_Lobby.Instance.ResetStatus();
        Panel.ShowLog(kx_Localization.Instance.GetText("friends.appearOffline"));
    }

    /// <summary>
    /// Sorting is offered only on the friends tab, and the online figure only while online friends
    /// come first. The arrow starts without a picture; the component receives it together with the
    /// up and down pictures.
    /// </summary>
    private static (Label Online, Picture Arrow) AddSorter(Widget row)
    {
        var sort = row.BareButton("friends.sort", () => Panel.ChangeOnlineFirst()).Ghost().AsRow(6).Tall(24);
        sort.Padded((Theme.Gap, 0)).ShownWhile(() => !Panel.isShow).Dot(Theme.Good);
        return (sort.Figure(Theme.SmallText).ShownWhile(() => Panel.onlineFirst), sort.Icon(null, 14));
    }

    private static void AddField(Widget row)
    {
        var name = row.Field("friends.name").Growing().Tall(36).With(it => it.MaxLength = AccountRules.LongestName);
        name.Submitted += _ => Add();
        row.IconButton("friends.add", Icons.AddFriend, Add).Sized(36, 36);

        // Shared by Enter and the button. The tab open at that moment decides where the name goes:
        // to the panel for the duo list, otherwise to kx_FriendList.
        void Add()
        {
            if (Panel.isShow)
                Panel.AddFriend(name);
            else
                kx_FriendList.Instance.AddFriend(name);
        }
    }

    private static void BuildRow(Widget root)
    {
        var row = root.Row(Theme.Gap).Tall(RowHeight).Padded(new Edges(Left: 4));
        var mark = row.Dot(Theme.Line);
        var words = row.Column(0).Growing();
        // The component sits on the row's root entity. The invite button fetches it from there on
        // the click, because a lambda inside the initializer cannot use info before it is
        // assigned; the remove button below is made afterwards and can.
        var info = root.Entity.Add(
            new kx_FriendInfo
            {
                NameText = words.Text().Font(Theme.BodyText, Weight.Medium).PlayerWritten(),
                StatusText = words.Text().Font(Theme.SmallText).Tinted(Theme.Quiet),
                StatusImage = mark,
                JoinButton = row.Button("party.invite", () => root.Get<kx_FriendInfo>().JoinRoom()).Small().Hidden(),
                OnlineColor = Theme.Good,
                OffLineColor = Theme.Danger,
            }
        );
        row.IconButton("friends.remove", Icons.Close, info.Remove).Sized(32, 32).Ghost();
    }

    private static Label AddLog(Widget column)
    {
        var plate = column.Card().Called("Friends' log").With(it => it.IgnoresPointer = true);
        // The text arrives already translated, as AppearOffline shows. Setting it is enough to
        // show the plate and emptying it hides the plate again.
        var line = plate.Paragraph().Font(Theme.BodyText, Weight.Medium).Centred().With(it => it.Literal = true);
        plate.ShownWhile(() => !line.IsEmpty);
        return line;
    }

    private static (Label Name, Label Countdown) AddInvitation(Widget column)
    {
        // Visibility follows sayac alone, not the stage. An invitation that no longer stands while
        // sayac is above zero therefore stays visible under the withdrawn heading, without its
        // close button.
        var card = column.Card().Called("Invitation").AsRow(12).ShownWhile(() => Panel.sayac > 0);
        var words = card.Column(2).Growing();
        words.Heading("party.invited").ShownWhile(IsStanding);
        words.Heading("party.withdrawn").ShownWhile(() => !IsStanding());
        var name = words.Text().Font(16, Weight.Bold).PlayerWritten();
        var countdown = card.Figure(Theme.NameText).Tinted(Theme.Accent);
        card.IconButton("party.withdraw", Icons.Close, () => Panel.Vazgec()).Small().ShownWhile(IsStanding);
        return (name, countdown);

        static bool IsStanding() => Panel.Stage == PartyStage.Inviting;
    }

    private static (Label News, Widget Answers, Widget Finding) AddParty(Widget column)
    {
        var card = column.Card().Called("Duo").AsColumn(12).With(it => it.Border = Theme.Accent);
        var head = card.Row(12);
        head.Icon(Icons.Friends, 28).Tinted(Theme.Accent);
        var news = head.Paragraph().Font(16, Weight.Bold).Growing().With(it => it.Literal = true);
        // Relies on the order of PartyStage: leaving is possible from Formed onwards, while the
        // hint to press ready below belongs to Formed alone.
        head.IconButton("party.leave", Icons.Leave, () => Panel.LeaveParty())
            .Small()
            .ShownWhile(() => Panel.Stage >= PartyStage.Formed);
        card.Note("party.pressReady").ShownWhile(() => Panel.Stage == PartyStage.Formed);
        card.ShownWhile(() => !news.IsEmpty);
        // The answers and the waiting line start hidden and are passed to the component, whereas
        // the card itself shows whenever there is news to read.
        var answers = card.Actions(actions =>
        {
            actions.Button("party.decline", () => Panel.Decline());
            actions.MainButton("party.accept", () => Panel.UpdateAccept());
        });
        return (news, answers.Hidden(), card.Waiting("party.waiting").Hidden());
    }
}
