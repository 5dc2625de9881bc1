/*
 * Builds two groups on one layer: the killer's card at the bottom and the bar for changing the
 * watched player at the top. Their labels and image go to the kx_KillCamUI that Build adds to the
 * layer and returns. The arrows bypass that component and call kx_KillCam directly.
 */
namespace Orvek.Content;

/// <summary>Builds the kill camera's panel.</summary>
public static class KillCamDisplay
{
    private const float Height = 76;

    public static kx_KillCamUI Build(Widget layer)
    {
        var row = layer.Row(Theme.Gap).At(Anchor.Bottom, y: 96).Entering(WidgetClips.SlideFromBelow);

        var card = row.Plate().Called("Killer").AsRow(Theme.Padding).Tall(Height).Padded((20, 0));
        card.Icon(Icons.Skull, 32).Tinted(Theme.Danger);
        var lines = card.Column(0).With(it => (it.MinWidth, it.MaxWidth) = (120, 180));
        var name = lines.Text().Font(22, Weight.Bold).PlayerWritten();
        var health = lines.Text().Font(14, Weight.SemiBold).Tinted(Theme.Accent);
        var weapon = card.Column(0).Justified(Align.Centre, Align.Centre);

        var watch = layer.Plate().Called("Watching").Tall(52).Wide(MatchFrame.ClockWidth).Padded((6, 0));
        watch.At(Anchor.Top, y: 84).Entering(WidgetClips.FadeIn);
        // The arrows and the label are laid out in the order they are made, so the name has to be
        // built between the two calls.
        Arrow("Watch previous", Icons.Left, next: false);
        var watched = watch.Text().Font(16, Weight.Bold).Centred().Growing().With(it => it.Fit = TextFit.Ellipsis);
        Arrow("Watch next", Icons.Right, next: true);

        // The initializer also creates the gun's widgets, and its order puts the silhouette above
        // the name.
        return layer.Entity.Add(
            new kx_KillCamUI
            {
                KillerNameText = name,
                KillerHealthText = health,
                GunImage = weapon.Silhouette().Sized(120, 42),
                GunNameText = weapon.Heading().Tinted(Theme.Silver).With(it => it.Language = "en"),
                KillCamSpectatingText = watched,
            }
        );

        // With no kill camera present, a press does nothing.
        void Arrow(string title, Texture icon, bool next) =>
            watch.IconButton(title, icon, () => kx_KillCam.Instance?.ChangeTarget(next)).InPlay();
    }
}
