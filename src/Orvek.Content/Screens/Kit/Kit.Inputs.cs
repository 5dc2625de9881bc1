namespace Orvek.Content;

/// <summary>A value between two arrow buttons.</summary>
public readonly record struct Stepper(Widget Root, Button Previous, Label Value, Button Next);

public static partial class Kit
{
    public static TextField Field(this Widget parent, Words placeholder = default) =>
        Dress(parent.Add(placeholder.NameOr("Field"), new TextField { FontSize = Theme.BodyText }), placeholder);

    /// <summary>A field of several lines.</summary>
    public static TextField TextArea(this Widget parent, Words placeholder = default, float height = 120)
    {
        var field = new TextField { FontSize = Theme.BodyText, IsMultiLine = true };
        Dress(parent.Add(placeholder.NameOr("Field"), field), placeholder).Tall(height).Padded((12, 10));
        field.Placeholder!.Wrapped().TextAt = Anchor.TopLeft;
        return field;
    }

    /// <summary>A field under a heading. The pair is the field's parent.</summary>
    public static TextField LabelledField(this Widget parent, Words label, Words placeholder = default) =>
        parent.Column(6, pair => pair.Heading(label)).Field(placeholder).Called(label.NameOr("Field"));

    public static TextField Password(this TextField field) => field.With(it => it.IsPassword = true);

    /// <summary>A label and a switch; a click anywhere on the row flips it.</summary>
    public static Toggle ToggleRow(this Widget parent, Words label, Action<bool>? changed = null)
    {
        var toggle = parent.Add(label.NameOr("Toggle"), new Toggle { Look = Theme.Plain });
        toggle.Tall(Theme.ControlHeight).Padded(new Edges(Right: Toggle.SwitchWidth + 12)).Text(label);
        toggle.Changed += changed;
        return toggle;
    }

    public static Slider Slider(this Widget parent, float min, float max, Action<float>? changed = null, float step = 0)
    {
        var slider = parent.Add("Slider", new Slider { Look = Theme.Plain, MinWidth = 96 });
        (slider.Min, slider.Max, slider.Step) = (min, max, step);
        slider.Changed += changed;
        return slider.Tall(Theme.SmallControlHeight);
    }

    /// <summary>A label, a slider and its value, in a .NET number format such as "0.0" or "0%".</summary>
    public static Slider SliderRow(
        this Widget parent,
        Words label,
        float min,
        float max,
        Action<float>? changed = null,
        float step = 0,
        string format = "0.0"
    )
    {
        var pair = parent.SettingRow(label).Row(Theme.Gap).Wide(Theme.SettingWidth);
        var slider = pair.Slider(min, max, changed, step).Called(label.NameOr("Slider")).Growing();
        var value = pair.Figure().Right().Wide(48);
        value.Entity.Add(new SliderReading(slider, value, format));
        return slider;
    }

    /// <summary>A drop-down list of translated options. With no keys, game code sets its options.</summary>
    public static DropDown DropDown(this Widget parent, Action<int>? changed = null, params string[] optionKeys)
    {
        var list = parent.Add("Drop-down", new DropDown { Look = Theme.Plain, Radius = Theme.ControlRadius });
        list.AsRow().Tall(Theme.ControlHeight).Padded((12, 0)).Fill = Theme.Raised;
        list.Caption = list.Text().Font(14, Weight.Medium).Growing();
        list.Icon(Icons.Down, 16).Tinted(Theme.Quiet);
        list.Changed += changed;
        if (optionKeys.Length > 0)
            list.Entity.Add(
                new kx_LocalizationUI { m_UIType = kx_LocalizationUI.UIType.DropDown, StringIDs = optionKeys }
            );
        return list;
    }

    public static DropDown DropDownRow(
        this Widget parent,
        Words label,
        Action<int>? changed = null,
        params string[] optionKeys
    ) =>
        parent
            .SettingRow(label)
            .DropDown(changed, optionKeys)
            .Called(label.NameOr("Drop-down"))
            .Wide(Theme.SettingWidth);

    /// <summary>The row that chooses the language.</summary>
    public static kx_LanguageSelector LanguageRow(this Widget parent)
    {
        var list = parent.DropDownRow("kit.language");
        return list.Entity.Add(new kx_LanguageSelector { m_Dropdown = list });
    }

    /// <summary>Arrows that call <paramref name="step"/> with false and true; they are named "name previous" and "name next".</summary>
    public static Stepper Stepper(this Widget parent, string name, Action<bool> step)
    {
        var box = parent.Box(Theme.Raised).Called(name).AsRow(0).Padded(4).Tall(Theme.ControlHeight);
        var previous = box.IconButton($"{name} previous", Icons.Left, () => step(false)).Small().Ghost();
        var value = box.Text().Font(14, Weight.SemiBold).Centred().Growing();
        return new Stepper(
            box,
            previous,
            value,
            box.IconButton($"{name} next", Icons.Right, () => step(true)).Small().Ghost()
        );
    }

    /// <summary>A row with a label on its left; what is added to it goes on its right.</summary>
    public static Widget SettingRow(this Widget parent, Words label) =>
        parent.Row(Theme.Padding, row => row.Text(label).Growing().Aligned(Align.Stretch)).Tall(Theme.ControlHeight);

    private static TextField Dress(TextField field, Words placeholder)
    {
        (field.Look, field.Fill, field.Border) = (Theme.Plain, Theme.Background, Theme.Line);
        (field.Radius, field.MinWidth) = (Theme.ControlRadius, 96);
        field.Placeholder = field.Text(placeholder).Tinted(Theme.Quiet);
        return field.Tall(Theme.ControlHeight).Padded((12, 0));
    }

    /// <summary>Shows a slider's value, whoever changes it.</summary>
    private sealed class SliderReading(Slider slider, Label label, string format) : Component
    {
        protected override void OnLateFrame()
        {
            var text = new TextBuffer(0, 1);
            text.AppendFormatted(slider.Value, format);
            label.Show(ref text);
        }
    }
}
