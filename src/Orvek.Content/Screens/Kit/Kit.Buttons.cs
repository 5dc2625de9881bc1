namespace Orvek.Content;

public static partial class Kit
{
    private const float MarkerWidth = 3;

    /// <summary>A button with nothing in it or on it, to build on.</summary>
    public static Button BareButton(this Widget parent, string name, Action? click = null)
    {
        var button = parent.Add(name, new Button { Look = Theme.Plain, Radius = Theme.ControlRadius });
        button.Clicked += click;
        return button;
    }

    /// <summary>An ordinary button, with an icon before its caption if one is given.</summary>
    public static Button Button(this Widget parent, Words words, Action? click = null, Texture? icon = null)
    {
        var button = parent.BareButton(words.NameOr("Button"), click).AsRow().Justified(Align.Centre);
        button.Tall(Theme.ControlHeight).Padded((Theme.Padding, 0)).Fill = Theme.Raised;
        if (icon is not null)
            button.Icon(icon, 18);
        button.Text(words).Font(14, Weight.Bold).Caps(0.04f).Centred().Aligned(Align.Stretch);
        return button;
    }

    /// <summary>The one main action of a screen.</summary>
    public static Button MainButton(this Widget parent, Words words, Action? click = null, Texture? icon = null)
    {
        var button = parent.Button(words, click, icon).Tall(Theme.MainButtonHeight).Filled(Theme.Accent);
        button.Caption.Font(18);
        return button;
    }

    /// <summary>An action that loses something: leave, delete, ban.</summary>
    public static Button DangerButton(this Widget parent, Words words, Action? click = null, Texture? icon = null) =>
        parent.Button(words, click, icon).Filled(Theme.Danger);

    /// <summary>A lesser action that reads as a line of text.</summary>
    public static Button LinkButton(this Widget parent, Words words, Action? click = null)
    {
        var button = parent.BareButton(words.NameOr("Link"), click).Ghost().Tall(Theme.SmallControlHeight);
        button.Padded((Theme.Gap, 0)).Text(words).Font(14, Weight.Medium).Centred();
        return button;
    }

    /// <summary>A square button that shows only an icon; scripts click it by its name.</summary>
    public static Button IconButton(this Widget parent, string name, Texture icon, Action? click = null)
    {
        var button = parent.BareButton(name, click).Sized(Theme.ControlHeight, Theme.ControlHeight);
        button.Fill = Theme.Raised;
        button.Icon(icon);
        return button;
    }

    /// <summary>A round, see-through button over the world, for a thumb. It is silent: what it does makes the sound.</summary>
    public static Button TouchButton(this Widget parent, string name, Texture icon, float size, Action? click = null)
    {
        var button = parent.BareButton(name, click).Sized(size, size);
        // Dark enough to read over a sunlit wall or the weapon in hand.
        (button.Radius, button.Fill, button.Focusable) = (size, Theme.Background with { A = 0.55f }, false);
        (button.Border, button.BorderWidth) = (Theme.Text with { A = 0.75f }, 2);
        button.Look = Theme.Plain with { Sound = null, ChosenFill = Theme.Plate };
        button.Icon(icon, MathF.Round(size / 4) * 2);
        return button;
    }

    /// <summary>A card that can be clicked and chosen, as a padded column.</summary>
    public static Button CardButton(this Widget parent, string name, Action? click, Action<Widget> build)
    {
        var card = parent.BareButton(name, click).AsColumn().Padded(12);
        (card.Fill, card.Border, card.Radius) = (Theme.Panel, Theme.Line, Theme.Radius);
        return card.Holding(build);
    }

    /// <summary>A tab of the top bar or of any row; it is underlined while chosen. Put tabs in <see cref="Tabs"/>.</summary>
    public static Button Tab(this Widget parent, Words words, Action? click = null)
    {
        var tab = parent.BareButton(words.NameOr("Tab"), click).Padded((14, 0)).Aligned(Align.Stretch);
        (tab.Look, tab.Radius, tab.MinHeight) = (Theme.Tab with { ChosenFill = null }, 0, Theme.ControlHeight);
        tab.Text(words).Font(14, Weight.Bold).Caps().Centred();
        tab.Marker = tab.Box(Theme.Accent, radius: 0).Tall(MarkerWidth).Floating(Anchor.BottomEdge);
        return tab;
    }

    /// <summary>A row of tabs, as tall as the bar it is in.</summary>
    public static Widget Tabs(this Widget parent, Action<Widget> build) =>
        parent.Row(0, build).Called("Tabs").Aligned(Align.Stretch);

    /// <summary>A tab of a column at the side of a page.</summary>
    public static Button SideTab(this Widget parent, Words words, Action? click = null, Texture? icon = null)
    {
        var tab = parent.BareButton(words.NameOr("Tab"), click).AsRow(10).Tall(44);
        (tab.Look, tab.Padding) = (Theme.Tab, new Edges(Left: 20, Right: Theme.Gap));
        if (icon is not null)
            tab.Icon(icon, 18);
        tab.Text(words).Font(Theme.BodyText, Weight.Bold).Caps(0.02f).Growing().Aligned(Align.Stretch);
        tab.Marker = tab.Box(Theme.Accent, MarkerWidth).Wide(MarkerWidth).Floating(Anchor.LeftEdge, y: 4);
        return tab;
    }

    /// <summary>Has each tab show its page and hide the others, starting with the first.</summary>
    public static void Pages(params (Button Tab, Widget Page)[] pages)
    {
        foreach (var (tab, page) in pages)
            tab.ChosenWhile(() => page.Active).Clicked += () => Show(page);
        Show(pages[0].Page);

        void Show(Widget shown)
        {
            foreach (var (_, page) in pages)
                page.Active = page == shown;
        }
    }

    /// <summary>Makes a button small enough for a list's row.</summary>
    public static Button Small(this Button button)
    {
        if (button.Width == button.Height)
            return button.Sized(Theme.SmallControlHeight, Theme.SmallControlHeight);

        button.Caption.Font(Theme.SmallText);
        return button.Tall(Theme.SmallControlHeight).Padded((12, 0));
    }

    /// <summary>Gives a button a bright fill and dark ink.</summary>
    public static Button Filled(this Button button, Color fill) =>
        button.With(it => (it.Fill, it.Look) = (fill, Theme.Bright));

    /// <summary>Takes a button's fill away and quietens it until it is hovered.</summary>
    public static Button Ghost(this Button button) => button.With(it => (it.Fill, it.Look) = (Color.Clear, Theme.Tab));
}
