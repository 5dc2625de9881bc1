namespace Orvek.Content;

public static partial class Kit
{
    /// <summary>The menus' dark, softly lit ground; it stops pointers. Add it first.</summary>
    public static Picture Backdrop(this Widget parent) =>
        parent
            .Add(
                "Backdrop",
                new Picture
                {
                    Texture = Grounds.Menu,
                    Fit = PictureFit.Stretch,
                    BlocksPointer = true,
                }
            )
            .Floating(Anchor.Fill);

    /// <summary>The bar along the top of a menu, as a row that starts with the logo.</summary>
    public static Panel TopBar(this Widget parent, Action<Widget> build)
    {
        var bar = parent.Add("Top bar", new Panel { Fill = Theme.Background, BlocksPointer = true });
        bar.AsRow().Tall(Theme.TopBarHeight).Padded((Theme.Margin, 0)).At(Anchor.TopEdge);
        bar.Box(Theme.Line, radius: 0).Tall(1).Floating(Anchor.BottomEdge);
        bar.Logo().Wide(120);
        return bar.Holding(build);
    }

    /// <summary>All the room under the top bar, inside the margins, as a row whose children stretch.</summary>
    public static Widget Page(this Widget parent, Action<Widget> build) =>
        parent
            .Row(Theme.Margin)
            .Called("Page")
            .Justified(Align.Start, across: Align.Stretch)
            .Spaced(new Edges(Top: Theme.TopBarHeight))
            .Padded(Theme.Margin)
            .Holding(build);

    /// <summary>A plain coloured rectangle.</summary>
    public static Panel Box(this Widget parent, Color fill, float radius = Theme.ControlRadius) =>
        parent.Add("Box", new Panel { Fill = fill, Radius = radius });

    /// <summary>A small disc: a status light or a coin.</summary>
    public static Panel Dot(this Widget parent, Color color, float size = 8) =>
        parent.Box(color, radius: size).Called("Dot").Sized(size, size);

    /// <summary>A bordered, padded column.</summary>
    public static Panel Card(this Widget parent, Action<Widget>? build = null) =>
        parent
            .Box(Theme.Panel, Theme.Radius)
            .Called("Card")
            .With(card => (card.Border, card.BlocksPointer) = (Theme.Line, true))
            .AsColumn()
            .Padded(Theme.Padding)
            .Holding(build);

    /// <summary>A card under a heading.</summary>
    public static Panel Card(this Widget parent, Words heading, Action<Widget> build) =>
        parent.Card(card => card.Heading(heading)).Holding(build);

    /// <summary>A see-through backing for text over the world, as a row.</summary>
    public static Panel Plate(this Widget parent, Action<Widget>? build = null) =>
        parent.Box(Theme.Plate).Called("Plate").AsRow().Padded((12, 6)).Holding(build);

    /// <summary>Dims and blocks everything before it.</summary>
    public static Panel Scrim(this Widget parent, Action<Widget>? build = null) =>
        parent
            .Add(
                "Scrim",
                new Panel
                {
                    Fill = Theme.Scrim,
                    BlocksPointer = true,
                    Padding = Theme.Margin,
                }
            )
            .Floating(Anchor.Fill)
            .Holding(build);

    /// <summary>
    /// A window in the middle of a dimmed screen; add it last, to the canvas. What is returned is the whole of it, to
    /// show and hide. With <paramref name="close"/> it has a close button, which Escape presses. What
    /// <paramref name="foot"/> adds lies along the screen's foot, and the window is centred in the room above it.
    /// </summary>
    public static Panel Window(
        this Widget parent,
        Words title,
        float width,
        Action<Widget> build,
        Action? close = null,
        Action<Widget>? foot = null
    )
    {
        var scrim = parent.Scrim().Called(title.NameOr("Window"));
        var room = foot is null ? scrim : scrim.AsColumn().Stack().Called("Above").Growing();
        var window = room.Card().AsColumn(Theme.Padding).Padded(Theme.Margin).Wide(width).At(Anchor.Centre);
        foot?.Invoke(scrim);
        if (!title.IsBlank || close is not null)
        {
            var head = window.Row(Theme.Gap);
            head.Title(title).Growing();
            if (close is not null)
                head.IconButton("Close", Icons.Close, close).Small().Ghost().OnKey(Key.Escape);
        }
        window.Holding(build).Entering(WidgetClips.Pop);
        return scrim;
    }

    /// <summary>A row of equally wide buttons, as at the foot of a window.</summary>
    public static Widget Actions(this Widget parent, Action<Widget> build)
    {
        var row = parent.Row(Theme.Gap, build).Called("Actions");
        foreach (var child in row.Entity.Children)
        {
            if (child.Find<Button>() is { Width: null } button)
                button.Growing().Tall(Theme.ControlHeight + 4).Caption.Font(Theme.BodyText);
        }
        return row;
    }

    /// <summary>A pill with a coloured disc or an icon, and a label: a balance or a tag. The pill is the label's parent.</summary>
    public static Label Chip(this Widget parent, Color color, Texture? icon = null, Words words = default)
    {
        var pill = parent.Box(Theme.Raised, radius: 15).Called("Chip").AsRow().Tall(30).Padded((12, 0));
        if (icon is null)
            pill.Dot(color, 14);
        else
            pill.Icon(icon, 16).Tinted(color);
        return pill.Text(words).Font(14, Weight.Bold);
    }

    /// <summary>A message near the bottom of the screen, or another edge, that shows only while its label has a text.</summary>
    /// <param name="aside">How far it stands to the right of the middle.</param>
    public static Label Toast(
        this Widget parent,
        Color? stripe = null,
        Anchor? edge = null,
        float away = 40,
        float aside = 0
    )
    {
        var plate = parent.Box(Theme.Raised, Theme.Radius).Called("Toast").AsRow(12).Padded((Theme.Padding, 12));
        (plate.Border, plate.MaxWidth, plate.IgnoresPointer) = (Theme.Line, 560, true);
        plate
            .At(edge ?? Anchor.Bottom, aside, away)
            .Box(stripe ?? Theme.Accent, radius: 2)
            .Wide(4)
            .Aligned(Align.Stretch);
        var label = plate.Paragraph().Font(Theme.BodyText, Weight.Medium);
        plate.ShownWith(label);
        return label;
    }

    /// <summary>Fades a backing in while a label in it has a text, and hides it while it has none.</summary>
    public static T ShownWith<T>(this T backing, Label label)
        where T : Widget => backing.With(it => it.Entity.Add(new TextWatch(it, label)));

    public static Spinner Spinner(this Widget parent, float size = 28) =>
        parent.Add("Spinner", new Spinner { Color = Theme.Accent }).Sized(size, size);

    /// <summary>A spinner and what is being waited for, side by side.</summary>
    public static Widget Waiting(this Widget parent, Words words = default) =>
        parent
            .Row(
                12,
                row =>
                {
                    row.Spinner(22);
                    row.Note(words);
                }
            )
            .Called("Waiting")
            .Justified(Align.Centre);

    /// <summary>Ties a backing's opacity to whether a label says anything.</summary>
    private sealed class TextWatch(Widget backing, Label label) : Component
    {
        private const float FadeSeconds = 0.15f;

        protected override void OnEnabled() => backing.Opacity = 0;

        protected override void OnLateFrame() =>
            backing.Opacity = label.IsLive && !label.IsEmpty ? backing.Opacity + Clock.Delta / FadeSeconds : 0;
    }

    /// <summary>A large icon over a title and a few words: an outcome, or why there is nothing here.</summary>
    public static Widget Message(this Widget parent, Texture icon, Color color, Words title, Words words = default)
    {
        var message = parent.Column(12).Justified(Align.Centre);
        // On the same round badge as the note of an empty list, so that every "nothing here" looks alike.
        var badge = message.Dot(Theme.Raised, 80).Aligned(Align.Centre);
        badge.Icon(icon, 40).Tinted(color).At(Anchor.Centre);
        message.Subtitle(title).Wrapped().Centred();
        if (!words.IsBlank)
            message.Note(words).Centred();
        return message;
    }
}
