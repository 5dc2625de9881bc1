namespace Orvek.Content;

/// <summary>Tells a player with keyboard and mouse what the keys are.</summary>
public static class KeyGuide
{
    private const int Columns = 6;
    private const float CapWidth = 80;
    private const float ListWidth = 264;

    /// <summary>For so long after the first spawn, a hint says where the guide is.</summary>
    private const float HintSeconds = 15;

    /// <summary>Row by row, so that each column is of one kind.</summary>
    private static readonly (Words Cap, string Does)[] Keys =
    [
        (Words.Literal("W A S D"), "keys.move"),
        ("keys.space", "keys.jump"),
        ("keys.leftClick", "keys.fire"),
        (Words.Literal("1 – 4"), "keys.weapons"),
        (Words.Literal("Tab"), "keys.map"),
        (Words.Literal("T / Y"), "keys.chat"),
        (Words.Literal("Shift"), "keys.walk"),
        (Words.Literal("E"), "keys.use"),
        ("keys.rightClick", "keys.aim"),
        (Words.Literal("V"), "keys.knife"),
        (Words.Literal("N"), "keys.scores"),
        (Words.Literal("Alt"), "keys.talk"),
        (Words.Literal("C"), "keys.crouch"),
        (Words.Literal("J"), "keys.kit"),
        (Words.Literal("R"), "keys.reload"),
        (Words.Literal("G"), "keys.grenade"),
        (Words.Literal("M"), "match.class"),
        (Words.Literal("B"), "keys.fireMode"),
    ];

    /// <summary>Every key, along the foot of a window's dimmed screen.</summary>
    public static Widget Table(Widget scrim)
    {
        var card = scrim.Card().Called("Keys").AsGrid(Columns);
        Fill(card);
        return card;
    }

    /// <summary>Every key, one under another: something to read while waiting for a match.</summary>
    public static void List(Widget row) => Fill(row.Card("settings.controls", _ => { }).AsColumn(6).Wide(ListWidth));

    private static void Fill(Widget card)
    {
        card.ShownWhile(static () => !kx_UtilityHelper.isMobile);
        foreach (var (cap, does) in Keys)
            Entry(card.Row(Theme.Gap), cap, does, CapWidth).Growing();
    }

    public static void Hint(Widget layer)
    {
        var plate = layer
            .Plate()
            .Called("Key hint")
            .At(Anchor.Bottom, y: Theme.Margin)
            .Padded(new Edges(Left: 6, Top: 6, Right: 12, Bottom: 6));
        plate.ShownWhile(static () =>
            !kx_UtilityHelper.isMobile
            && !kx_RoomMenu.Instance.isMenuOpen
            && kx_GameManager.Instance.PlayedTime < HintSeconds
        );
        Entry(plate, Words.Literal("Esc"), "keys.hint", capWidth: 40);
    }

    private static Label Entry(Widget row, Words cap, string does, float capWidth)
    {
        var key = row.Box(Theme.Raised, radius: 4).AsRow().Sized(capWidth, 24);
        key.Border = Theme.Line;
        key.Text(cap).Font(Theme.SmallText, Weight.Bold).Growing().Centred();
        return row.Text(does).Font(Theme.SmallText, Weight.Medium).Tinted(Theme.Silver);
    }
}
