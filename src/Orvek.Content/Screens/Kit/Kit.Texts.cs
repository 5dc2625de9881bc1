namespace Orvek.Content;

public static partial class Kit
{
    /// <summary>A line of ordinary text. It shrinks when it is too long.</summary>
    public static Label Text(this Widget parent, Words words = default) =>
        words.Fill(parent.Add(words.NameOr("Text"), new Label { FontSize = Theme.BodyText }));

    /// <summary>Ordinary text that is the same in every language.</summary>
    public static Label LiteralText(this Widget parent, string text) => parent.Text(Words.Literal(text));

    /// <summary>Ordinary text that wraps.</summary>
    public static Label Paragraph(this Widget parent, Words words = default) => parent.Text(words).Wrapped();

    /// <summary>Quiet, smaller text that wraps: a description or a hint.</summary>
    public static Label Note(this Widget parent, Words words = default) =>
        parent.Paragraph(words).Font(14).Tinted(Theme.Quiet);

    /// <summary>Quiet small capitals over a group.</summary>
    public static Label Heading(this Widget parent, Words words = default) =>
        parent.Text(words).Font(Theme.SmallText, Weight.Bold).Caps().Tinted(Theme.Quiet);

    /// <summary>The bold name of a card or an item.</summary>
    public static Label Subtitle(this Widget parent, Words words = default) =>
        parent.Text(words).Font(Theme.NameText, Weight.Bold);

    /// <summary>The name of a page or a window.</summary>
    public static Label Title(this Widget parent, Words words = default) =>
        parent.Text(words).Font(Theme.TitleText, Weight.Bold);

    /// <summary>Large, centred, shadowed capitals over the world.</summary>
    public static Label Banner(this Widget parent, Words words = default) =>
        parent.Text(words).Font(Theme.BannerText, Weight.Bold).Caps(0.01f).Centred().Shadowed();

    /// <summary>A bold number that game code fills, with digits of one width.</summary>
    public static Label Figure(this Widget parent, float size = Theme.BodyText) =>
        parent.Text().Called("Figure").Font(size, Weight.Bold).With(label => label.EvenDigits = true);

    public static Label Logo(this Widget parent, float size = 26) =>
        parent.LiteralText($"ORV{Markup.Tint("E", Theme.Accent)}K").Called("Logo").Font(size, Weight.Bold).Caps(0.11f);

    public static Picture Icon(this Widget parent, Texture? icon, float size = 20) =>
        parent.Add("Icon", new Picture { Texture = icon }).Sized(size, size);

    /// <summary>A picture, whole and undistorted. It needs a size, or to stretch or grow.</summary>
    public static Picture Picture(this Widget parent, Texture? texture = null) =>
        parent.Add("Picture", new Picture { Texture = texture });

    /// <summary>A picture that covers its box and has round corners, such as a map's.</summary>
    public static Picture Photo(this Widget parent, Texture? texture = null) =>
        parent.Picture(texture).With(it => (it.Fit, it.Radius) = (PictureFit.Cover, Theme.ControlRadius));

    /// <summary>A picture's shape in one colour, such as a weapon's in the kill feed.</summary>
    public static Picture Silhouette(this Widget parent, Texture? texture = null) =>
        parent.Picture(texture).With(it => it.Silhouette = true);
}
