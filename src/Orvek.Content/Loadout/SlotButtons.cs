/*
 * Lays out a card for each customizer slot on a ground widget and hands the buttons to one
 * kx_AttachmentsButtons component there. Places sets their order, side and icon. A press goes to
 * the card's own kx_AttachButton, while its highlight is read from the list that the
 * kx_CustomizerManager has open.
 */
namespace Orvek.Content;

/// <summary>The five buttons around the separated weapon, each on the side where its part stands.</summary>
internal static class SlotButtons
{
    private const float Width = 220;

    private static readonly (kx_AttachType Slot, Anchor Side, Texture Icon)[] Places =
    [
        (kx_AttachType.Camo, Anchor.TopLeft, Icons.Pencil),
        (kx_AttachType.Sights, Anchor.Top, Icons.Aim),
        (kx_AttachType.Suppressers, Anchor.TopRight, Icons.Fire),
        (kx_AttachType.Magazine, Anchor.BottomLeft, Icons.Ammo),
        (kx_AttachType.Foregrips, Anchor.BottomRight, Icons.Hand),
    ];

    public static string NameOf(kx_AttachType slot) => $"customizer.slot{slot}";

    public static void Build(Widget ground)
    {
        ground.BlocksPointer = true;
        ground.Entity.Add(
            new kx_AttachmentsButtons { Buttons = [.. Places.Select(it => Build(ground, it.Slot, it.Side, it.Icon))] }
        );
    }

    private static kx_AttachButton Build(Widget ground, kx_AttachType slot, Anchor side, Texture icon)
    {
        var card = ground.CardButton($"slot {slot}", null, _ => { }).AsRow(14).Padded((Theme.Padding, Theme.Gap));
        card.Wide(Width)
            .At(side, y: side.Y == Align.Start ? Theme.Margin : Theme.Gap)
            .Entering(WidgetClips.Pop)
            .Hidden()
            .MinHeight = 72;
        // The manager is looked up in the scene on first use and then kept, so it need not exist
        // while the cards are built.
        var manager = new Lazy<kx_CustomizerManager>(ground.Entity.Scene.Get<kx_CustomizerManager>);
        card.ChosenWhile(() => manager.Value.OpenList == slot);

        var mark = card.Icon(icon, 18).Tinted(Theme.Accent);
        var texts = card.Column(2).Growing();
        var button = card.Entity.Add(
            new kx_AttachButton
            {
                m_Type = slot,
                Mark = mark,
                TextRender = card.Heading(NameOf(slot)).Floating(Anchor.Top, y: -20).Hidden(),
                NameText = texts.Text().Font(14, Weight.Bold),
                DescriptionText = texts.Note().Font(Theme.SmallText),
                OnEnterSound = InterfaceSounds.Hover,
            }
        );
        // The card was made without an action, because the button component needs the card's
        // widgets before it can be created.
        card.Clicked += button.Open;
        return button;
    }
}
