/*
 * Keeps a chosen index into its options and, while open, builds a separate canvas with a row for
 * each option. A click opens the list; picking a row closes it and then calls Choose, the one
 * place that raises Changed, so setting Index from code stays silent. Up and Down on the control
 * itself also go to Choose, without opening anything. The list's canvas is not a child of the
 * control, so Close has to run when the options change or the control is hidden, disabled or
 * unusable.
 */
namespace Orvek.Engine;

/// <summary>A control that shows one of several options, and lists them all when pressed.</summary>
public sealed class DropDown : Control
{
    private const float RowHeight = 36;
    private const float ListPadding = 4;
    private const int MostRows = 8;

    private Canvas? list;
    /// <summary>
    /// Kept as it was set, even out of range; Index clamps it on each read. With 3 options a stored
    /// 7 reads as 2, and reads as 7 again once there are 8.
    /// </summary>
    private int index;

    public event Action<int>? Changed;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = [.. value];
            Close();
            ShowChoice();
        }
    } = [];

    /// <summary>The chosen option. It may be set before the options are, and outlasts their translation.</summary>
    public int Index
    {
        get => Math.Max(0, Math.Min(index, Options.Count - 1));
        set
        {
            index = value;
            ShowChoice();
        }
    }

    /// <summary>The label that shows the chosen option; the list is set in its size and weight.</summary>
    public Label? Caption
    {
        get;
        set
        {
            field = value;
            ShowChoice();
        }
    }

    public bool IsOpen => list is not null;

    internal override bool TakeKey(Key key, KeyModifiers modifiers)
    {
        if (key is not (Key.Up or Key.Down) || Options.Count == 0)
            return base.TakeKey(key, modifiers);

        // At either end the clamp gives back the current index, so Choose does nothing, yet the
        // key still counts as used.
        Choose(Math.Clamp(Index + (key == Key.Up ? -1 : 1), 0, Options.Count - 1));
        return true;
    }

    protected override void OnFrame()
    {
        if (IsOpen && !(IsShown && IsUsable))
            Close();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Close();
    }

    private protected override void OnClicked()
    {
        PlaySound();
        if (!IsOpen && Options.Count > 0)
            Open();
    }

    private void ShowChoice() => Caption?.Text = Options.Count > 0 ? Options[Index] : "";

    private void Open()
    {
        // Read before focus moves to a row, since ShowsFocus is false once this control has lost
        // it.
        var byKeys = ShowsFocus;
        var root = Scene.Create($"{Name} options");
        list = root.Add(new Canvas { Order = int.MaxValue });
        list.Add("Outside", new Outside { Touched = Close, BlocksPointer = true });

        var rows = list.Add("Options", PlaceList(list));
        for (var i = 0; i < Options.Count; i++)
            AddRow(rows, i);

        // The cast and the index rely on AddRow adding one child per option, in option order.
        var current = (Row)rows.Content.Children[Index];
        rows.Reveal(current);
        if (byKeys)
            Host.Widgets.NavigateTo(current);
        else
            current.Focus();
    }

    /// <summary>The list hangs under the control, or stands on it when there is more room above.</summary>
    private ScrollList PlaceList(Canvas canvas)
    {
        // Turns window pixels into units of the list's canvas, whose scale may differ from that of
        // the control's own.
        var box = new Rect(ScreenRect.Corner / canvas.PixelsPerUnit, ScreenRect.Size / canvas.PixelsPerUnit);
        var (below, above) = (box.Y - 2 * ListPadding, canvas.Rect.Height - box.Top - 2 * ListPadding);
        // The half row shows that there is more to scroll to: 20 options want 8.5 × 36 + 8 = 314
        // units, 3 want 116. With 200 below and 150 above, the 20 hang and scroll within 200.
        var wanted = Math.Min(Options.Count, MostRows + 0.5f) * RowHeight + 2 * ListPadding;
        var hangs = below >= wanted || below >= above;
        var height = Math.Min(wanted, hangs ? below : above);
        return new ScrollList
        {
            Anchor = Engine.Anchor.BottomLeft,
            Margin = new Edges(Left: box.X, Bottom: hangs ? box.Y - ListPadding - height : box.Top + ListPadding),
            Width = box.Width,
            Height = height,
            Padding = ListPadding,
            Radius = Radius,
            Fill = Fill with { A = 1 },
            Border = Look.Track,
            BarColor = Look.Track,
        };
    }

    private void AddRow(ScrollList rows, int option)
    {
        // Without LitInk a hovered row keeps its ink, so the accent marks the current option
        // alone.
        var look = Look with { LitInk = null, Ink = option == Index ? Look.Accent : Look.Ink };
        var row = new Row
        {
            Height = RowHeight,
            Padding = (8, 0),
            Radius = Radius,
            Look = look,
        };
        rows.Content.Add($"{Name} {option}", row)
            .Add(
                "Caption",
                new Label
                {
                    Text = Options[option],
                    FontSize = Caption?.FontSize ?? TextBlock.SmallestSize,
                    Weight = Caption?.Weight ?? Weight.Regular,
                    UpperCase = Caption?.UpperCase ?? false,
                }
            );
        row.Dismissed = Dismiss;
        row.Picked = () =>
        {
            // Closes first, so that handlers of Changed run with the list already gone.
            Dismiss();
            Choose(option);
        };
    }

    private void Choose(int option)
    {
        if (option == Index)
            return;

        Index = option;
        Changed?.Invoke(option);
    }

    /// <summary>
    /// Unlike Close alone, returns focus to the control when the player is navigating by keys.
    /// </summary>
    private void Dismiss()
    {
        var byKeys = Host.Widgets.IsNavigating;
        Close();
        if (byKeys)
            Host.Widgets.NavigateTo(this);
    }

    private void Close()
    {
        list?.Active = false;
        list?.Entity.Destroy();
        list = null;
    }

    /// <summary>The rest of the window, which closes the list when touched.</summary>
    private sealed class Outside : Widget, IPointerListener
    {
        public required Action Touched { get; init; }

        public void OnPressedBy(PointerEvent pointer) => Touched();
    }

    /// <summary>An option in the open list.</summary>
    private sealed class Row : Control
    {
        public Action? Picked { get; set; }
        public Action? Dismissed { get; set; }

        internal override bool TakeKey(Key key, KeyModifiers modifiers)
        {
            // Arrows move between rows without choosing; Enter and Space reach OnClicked through
            // the base.
            if (key is Key.Up or Key.Down)
                return Host.Widgets.MoveFocus(key == Key.Up ? -1 : 1);
            if (key != Key.Escape)
                return base.TakeKey(key, modifiers);

            Dismissed?.Invoke();
            return true;
        }

        private protected override void OnClicked()
        {
            PlaySound();
            Picked?.Invoke();
        }
    }
}
