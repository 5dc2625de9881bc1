/*
 * Follows bans and tickets through the requests that staff and players send, and reads the effect
 * back from the replies. An account ban and an address ban are asked for separately, since one can
 * hold without the other. Rights are changed while people stay signed in, to show that they are
 * looked up for each request. Most replies are taken apart by Records, so text with separators in
 * it must come back whole.
 */
namespace Orvek.Server.Tests;

/// <summary>What staff do in the back office: bans and tickets.</summary>
public sealed class StaffTests
{
    /// <summary>
    /// Holds what replies use to part fields and records, along with an escape sequence and status
    /// words, so an unescaped reply would fall apart.
    /// </summary>
    private const string Awkward = "result|100% %7C\r\nsuccess|x|y|z";

    [Theory, OnSqlite, OnPostgres]
    public void A_ban_is_told_to_its_account_and_its_address_only_and_never_falls_on_loopback(Storage storage)
    {
        using var office = new OfficeBench(storage);
        var (root, ann, bob) = (office.Admin(), office.Member("ann", "203.0.113.5"), office.Member("bob"));
        Assert.Equal("success|ann|0|0|0|203.0.113.5|0|0|ann_nick", root.Post("RequestUser", "name=ANN&type=2"));
        root.Post("Ban", $"name=ann&reason={Awkward}&myIP=203.0.113.5&mBy=Admin&type=1&hash=ann");
        root.Post("Ban", "name=bob&reason=rude&myIP=::ffff:127.0.0.1&mBy=Admin&type=1&hash=bob");

        Assert.Equal(
            [
                ["result"],
                ["ann", Awkward, "203.0.113.5", "Admin"],
            ],
            Records.Lines(ann.Post("BanList", "typ=0"))
        );
        Assert.Equal("empty", root.Post("BanList", "typ=0"));
        // Bob's account is banned all the same, and both scripts that can be asked say so.
        Assert.Equal("yes|rude|Admin", bob.Post("BanList", "typ=1&name=bob"));
        Assert.Equal("yes|rude|Admin", bob.Post("RequestUser", "typ=2&name=bob"));
        Assert.Equal("info|3|3|2|0", root.Post("RequestUser", "type=3"));
        Assert.Single(Records.Lines(root.Post("Ranking", "top=9")));
        Assert.False(bob.Send("DataBase", "kills=1&deaths=0&score=5&name=bob&typ=1&hash=bob").IsOk);
        // While banned, Ann can neither overwrite the reason of her ban nor lift it.
        Assert.False(ann.Send("Ban", "name=ann&reason=nothing&myIP=&mBy=Admin&type=1&hash=ann").IsOk);
        Assert.False(ann.Send("Ban", "name=ann&mBy=Admin&type=2&hash=ann").IsOk);

        root.Post("Ban", "name=ann&mBy=Admin&type=2&hash=ann");
        // Lifting the ban clears both the address and the account.
        Assert.Equal(["empty", "no"], [ann.Post("BanList", "typ=0"), ann.Post("BanList", "typ=1&name=ann")]);

        // Banning oneself cannot be used to shut somebody else's address out.
        ann.Post("Ban", "name=ann&reason=cheat&myIP=198.51.100.7&mBy=Admin&type=1&hash=ann");
        Assert.Equal("empty", office.Visitor("cid", "198.51.100.7").Post("BanList", "typ=0"));
        // The ban is found from the address Ann really calls from, not from the one she put in the
        // form.
        Assert.StartsWith("result", ann.Post("BanList", "typ=0"));
    }

    // A ban keeps the whole address in one form, an IPv4 one as itself however it was given or comes in.
    [Theory]
    [InlineData("203.0.113.5", "::ffff:203.0.113.5", "203.0.113.5")]
    [InlineData("::ffff:203.0.113.5", "203.0.113.5", "203.0.113.5")]
    [InlineData("::ffff:203.0.113.5", "::ffff:203.0.113.5", "203.0.113.5")]
    [InlineData("2001:db8::5", "2001:db8::5", "2001:db8::5")]
    [InlineData("2001:db8::5", "2001:db8::6", null)]
    [InlineData("203.0.113.5", "203.0.113.6", null)]
    public void A_ban_on_an_address_falls_on_its_caller_whether_IPv4_comes_mapped_into_IPv6_or_not(
        string banned,
        string caller,
        string? kept
    )
    {
        using var office = new OfficeBench(Storage.Sqlite);
        var root = office.Admin();
        office.Member("ann");
        root.Post("Ban", $"name=ann&reason=rude&myIP={banned}&mBy=Admin&type=1&hash=ann");

        var bans = office.Visitor("cid", caller).Post("BanList", "typ=0");

        Assert.Equal(
            kept is null ? "empty" : $"result\nann|rude|{kept}|Admin",
            bans.ReplaceLineEndings("\n").TrimEnd()
        );
    }

    [Theory, OnSqlite, OnPostgres]
    public void A_ticket_keeps_its_text_and_is_answered_by_whoever_is_staff_at_the_time(Storage storage)
    {
        using var office = new OfficeBench(storage);
        var (root, ann, bob) = (office.Admin(), office.Member("ann"), office.Member("bob"));
        const string Anns = "hash=ann_nick&name=ann_nick";
        // Staff requests for tickets carry this fixed name whoever sends them, so it is the
        // session that decides.
        const string Staffs = "hash=dev&name=dev";
        Assert.Equal("success", ann.Post("Support", $"{Anns}&title=a|b&content={Awkward}&type=1"));
        // One open ticket per player: the second is refused while the first is waiting.
        Assert.False(ann.Send("Support", $"{Anns}&title=again&content=and again&type=1").IsOk);

        // Status 2 makes Bob staff within the session he already has; he does not sign in again.
        Assert.Equal("update", root.Post("Ban", "name=bob&status=2&type=3&hash=bob"));
        Assert.Equal(
            [
                ["a|b", Awkward, "", "1", "ann_nick"],
            ],
            Records.Lines(bob.Post("Support", $"{Staffs}&type=3"))
        );
        bob.Post("Support", $"{Staffs}&id=1&reply=yes|\nno&type=4");
        // An answered ticket leaves the list that staff see, though Ann can still read it below.
        Assert.Equal("", bob.Post("Support", $"{Staffs}&type=3"));
        root.Post("Ban", "name=bob&status=0&type=3&hash=bob");
        // The same session loses its rights as soon as the status is back to 0.
        Assert.False(bob.Send("Support", $"{Staffs}&type=3").IsOk);

        Assert.Equal(["reply", Awkward, "yes|\nno", "1"], Records.Fields(ann.Post("Support", $"{Anns}&type=2")));
        ann.Post("Support", $"{Anns}&id=1&type=5");
        // Once its owner has closed the ticket, it is no longer shown to her either.
        Assert.Equal("none", ann.Post("Support", $"{Anns}&type=2"));
    }
}
