/*
 * Builds the shop's windows hidden and returns their parts, so that the page components can fill
 * and show them. Most buttons act through the ShopManager instance or TestShop.Instance, read at
 * the moment of the click, because the windows are made before those components. Showcase and
 * Details give the windows the same picture and text pieces.
 */
namespace Orvek.Content;

/// <summary>The shop's windows, and the pieces that they share with its pages.</summary>
internal static class ShopDialogs
{
    private const float Width = 480;
    private const float PictureHeight = 220;

    /// <summary>
    /// Read anew on every use, since the manager is created only after the windows that refer to
    /// it.
    /// </summary>
    private static ShopManager Shop => ShopManager.instance;

    /// <summary>A picture on a softly lit ground.</summary>
    public static Picture Showcase(this Widget parent, float height, Texture? texture = null)
    {
        // The photo is added before the picture, so it lies behind. The picture's parent is this
        // stage, which Tick relies on to place its mark.
        var stage = parent.Stack().Called("Showcase").Tall(height).Padded(12);
        stage.Photo(Grounds.Menu).Floating(Anchor.Fill);
        return stage.Picture(texture).At(Anchor.Fill);
    }

    /// <summary>A hidden window, and its body.</summary>
    public static (Widget Window, Widget Body) Open(Widget layer, Words title, Action? close, float width = Width)
    {
        var window = layer.Window(title, width, _ => { }, close).Hidden();
        // The body is taken to be the window's first child, so this line depends on how Window
        // arranges its children.
        return (window, window.Entity.Children[0].Get<Widget>());
    }

    /// <summary>
    /// Details are returned beside the window for the caller to fill with the weapon, as nothing
    /// here knows which one is being bought.
    /// </summary>
    public static (Widget Window, ItemPreview Details) BuyWeapon(Widget layer)
    {
        var (window, body) = Open(layer, "shop.buyWeapon", Close);
        var details = Details(body, priced: true);
        body.Actions(actions =>
        {
            actions.Button("kit.cancel", Close);
            actions.MainButton("shop.buy", () => TestShop.Instance.BuyCurrent()).Called("Confirm").OnKey(Key.Enter);
        });
        return (window, details);
    }

    public static (Widget Window, ItemPreview Details) WeaponBought(Widget layer)
    {
        var (window, body) = Open(layer, "shop.bought", CloseConfirmation);
        var details = Details(body, priced: false);
        Tick(details.Icon);
        body.Note("shop.bought.weapon");
        body.Actions(actions => actions.MainButton("kit.ok", CloseConfirmation).OnKey(Key.Enter));
        return (window, details);
    }

    /// <summary>
    /// Without sells the price and both purchase buttons are left null, and only the close button
    /// remains. The window gets no title and no close action of its own, so that button carries
    /// Escape.
    /// </summary>
    public static PreviewPanel Preview(Widget layer, bool sells)
    {
        var (window, body) = Open(layer, default, close: null);
        var details = Details(body, priced: sells);
        var bought = body.Paragraph("shop.bought.skin").Tinted(Theme.Good).Hidden();
        var actions = body.Row(Theme.Gap);
        var close = actions.Button("kit.close", Close).Growing().OnKey(Key.Escape);
        // The component is attached to the window itself, which is why the buy button finds it
        // there when clicked and callers can get the window back from the panel.
        return window.Entity.Add(
            new PreviewPanel
            {
                Details = details,
                closeButton = close,
                buyButton = sells
                    ? Main("shop.buy", () => window.Get<PreviewPanel>().BuySkin()).Called("Confirm")
                    : null,
                buyWindowButton = sells ? Main("kit.ok", CloseConfirmation).Hidden() : null,
                buyText = bought,
            }
        );

        // Serves both the buy button and the one that confirms afterwards. Both answer to Enter,
        // and the second starts hidden.
        Button Main(Words caption, Action click) =>
            actions.Button(caption, click).Filled(Theme.Accent).Growing().OnKey(Key.Enter);
    }

    /// <summary>
    /// The close action comes from the caller and is used for the window and its button alike,
    /// while the main button goes through the shop manager.
    /// </summary>
    public static Notice NoCoins(Widget layer, Action close)
    {
        var (window, body) = Open(layer, "shop.noCoins", close);
        var message = body.Paragraph();
        body.Note("shop.noCoins.hint");
        body.Actions(actions =>
        {
            actions.Button("kit.close", close);
            actions.MainButton("shop.getCoins", () => Shop.NoCoinWindowClose()).OnKey(Key.Enter);
        });
        return new Notice(window, message);
    }

    /// <summary>Says that a purchase was not made, since it could not be stored.</summary>
    public static Notice NotKept(Widget layer)
    {
        var (window, body) = Open(layer, "shop.notKept", Hide);
        var message = body.Paragraph();
        body.Actions(actions => actions.MainButton("kit.ok", Hide).OnKey(Key.Enter));
        return new Notice(window, message);

        static void Hide() => Shop.NotKeptWindow.Hide();
    }

    private static void Close() => Shop.CancelButton();

    private static void CloseConfirmation() => Shop.BuyMenuComfirmKapat();

    /// <summary>
    /// The showcase is added first and the text line under it. Without a price the third part is
    /// null, and the name has the line to itself.
    /// </summary>
    private static ItemPreview Details(Widget body, bool priced)
    {
        var picture = body.Showcase(PictureHeight);
        var line = body.Row(Theme.Padding);
        return new ItemPreview(
            line.Subtitle().Growing(),
            picture,
            priced ? line.Subtitle().Tinted(Theme.Accent) : null
        );
    }

    /// <summary>
    /// The mark is added to the picture's parent, not to the picture, so it sits over the corner of
    /// the stage. The dot is sized 40 and its icon 24, which leaves a rim of 8 all round.
    /// </summary>
    private static void Tick(Picture picture) =>
        picture
            .Parent!.Dot(Theme.Good, 40)
            .At(Anchor.TopRight)
            .Entering(WidgetClips.Punch)
            .Icon(Icons.Check, 24)
            .Tinted(Theme.Background)
            .At(Anchor.Centre);
}
