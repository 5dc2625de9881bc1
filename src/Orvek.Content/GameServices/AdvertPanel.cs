/*
 * Covers the menu with a changing showcase of shop items for as long as Adverts reports an advert.
 * The constructor builds the whole card hidden; OnLateFrame then polls Adverts.Showing and opens
 * the card on the first frame that finds one. The repeating ShowAnother doubles as the sign that
 * the card is open, so Hide must cancel it as well as hide the scrim.
 */
namespace Orvek.Content;

/// <summary>Shows off the game's own items while an advert runs. Only a rewarded one keeps the player from the menu.</summary>
internal sealed class AdvertPanel : Component
{
    private const float SecondsPerItem = 2.5f;
    private const float BetweenTheColumns = 76;

    private readonly Panel scrim;
    private readonly Panel card;
    private readonly ItemPreview item;
    private readonly Label seconds;
    private readonly FillBar progress;
    private readonly Widget warning;

    public AdvertPanel(Widget layer)
    {
        scrim = layer.Scrim().Called("Advert").Hidden();
        card = scrim.Card().AsColumn(12).Padded(20).At(Anchor.Centre).Entering(WidgetClips.Pop);
        card.Border = Theme.Accent;
        var head = card.Row(12);
        head.Logo(20);
        head.Heading("advert.title").Growing();
        seconds = head.Figure(Theme.NameText);
        head.Button("advert.skip", () => Adverts.Skip()).Small().OnKey(Key.Escape);
        progress = card.Bar(height: 4);
        var picture = card.Showcase(220).Entering(WidgetClips.SlideFromRight);
        var line = card.Row(Theme.Padding);
        item = new ItemPreview(line.Title().Growing(), picture, line.Subtitle().Tinted(Theme.Accent));
        warning = card.Note("advert.stay");
    }

    private Adverts Adverts => Host.Get<Adverts>();

    protected override void OnEnabled() => Adverts.Closed += Hide;

    protected override void OnDisabled() => Adverts.Closed -= Hide;

    protected override void OnLateFrame()
    {
        if (Adverts.Showing is not { } kind)
            return;

        // No pending ShowAnother means the card is not open yet, so Show runs once per advert and
        // not on each frame.
        if (!IsScheduled(ShowAnother))
            Show(kind == AdvertKind.Rewarded);
        // Rounding up keeps the figure at 1 until the time is really over: 1.2 seconds left shows
        // 2.
        seconds.Show((int)MathF.Ceiling(Adverts.SecondsLeft));
        progress.Value = 1 - Adverts.SecondsLeft / Adverts.Length;
    }

    private void Show(bool isRewarded)
    {
        (scrim.BlocksPointer, scrim.Fill) = (isRewarded, isRewarded ? Theme.Scrim : Color.Clear);
        (card.Width, warning.Active, scrim.Active) = (isRewarded ? 600 : 420, isRewarded, true);
        // A rewarded advert takes the centre and blocks the pointer; any other sits at the bottom
        // on a clear scrim that lets clicks through to the menu.
        card.At(isRewarded ? Anchor.Centre : Anchor.Bottom, x: isRewarded ? 0 : BetweenTheColumns);
        ShowAnother();
        Repeat(ShowAnother, SecondsPerItem, SecondsPerItem);
    }

    private void Hide(AdvertKind kind)
    {
        Cancel(ShowAnother);
        scrim.Active = false;
    }

    private void ShowAnother()
    {
        var wares = kx_ShopItemData.Weapons.Concat(kx_ShopItemData.GunSkins);
        // Leaves out free wares and the one on display, recognised by its icon, so the same
        // picture does not come up twice running.
        var shown = Dice.Pick([.. wares.Where(ware => ware.Price > 0 && ware.Icon != item.Icon.Texture)]);
        item.Show(shown, Currency.Of(shown.Ware)?.Amount(shown.Price) ?? "");
        // Switching the icon off and on enables it anew, so that its entrance can play for each
        // item.
        item.Icon.Active = false;
        item.Icon.Active = true;
    }
}
