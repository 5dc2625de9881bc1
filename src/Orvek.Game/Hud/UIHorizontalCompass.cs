namespace Orvek.Game;

/// <summary>A strip of headings that scrolls so that the followed object's lies under its middle.</summary>
public sealed class UIHorizontalCompass : Component
{
    private readonly List<Widget> cells = [];

    /// <summary>Clockwise from north.</summary>
    public IReadOnlyList<string> m_HeadingLabels { get; init; } = ["N", "E", "S", "W"];
    public required Func<Entity?> m_Target { get; init; }

    /// <summary>A row, centred in the strip, that takes the cells.</summary>
    public required Widget m_ContentRect { get; init; }
    public required float StripWidth { get; init; }

    // Each is a cell with its label or mark in the middle.
    public required Template LabelCell { get; init; }
    public required Template m_SeparatorLarge { get; init; }
    public required Template m_SeparatorSmall { get; init; }
    public int m_NumSeparatorsLarge { get; init; } = 3;

    /// <summary>On each side of a large mark.</summary>
    public int m_NumSeparatorsSmall { get; init; } = 2;
    public float m_CellWidth { get; init; } = 100;

    /// <summary>From one label to the next.</summary>
    public float headingRectWidth => m_CellWidth * (1 + m_NumSeparatorsLarge) * (1 + m_NumSeparatorsSmall);

    /// <summary>One heading is repeated at each end, so that passing north leaves no gap.</summary>
    private string[] Headings => field ??= [m_HeadingLabels[^1], .. m_HeadingLabels, m_HeadingLabels[0]];

    public void ConstructCompass()
    {
        m_ContentRect.Clear();
        cells.Clear();
        foreach (var heading in Headings)
        {
            for (var large = 0; large <= m_NumSeparatorsLarge; large++)
            {
                if (large == 0)
                    AddCell(LabelCell).GetBelow<Label>().Text = heading;
                else
                    AddCell(m_SeparatorLarge);
                for (var small = 0; small < m_NumSeparatorsSmall; small++)
                    AddCell(m_SeparatorSmall);
            }
        }
        m_ContentRect.Width = Headings.Length * headingRectWidth;
    }

    protected override void OnFirstFrame() => ConstructCompass();

    protected override void OnLateFrame()
    {
        if (m_Target() is not { } target)
            return;
        var firstLabel = (Headings.Length * headingRectWidth - m_CellWidth) / 2;
        var passed = headingRectWidth * (1 + target.Angles.Y * m_HeadingLabels.Count / 360);
        m_ContentRect.Offset = new Vector2(firstLabel - passed, 0);
        for (var i = 0; i < cells.Count; i++)
            cells[i].FadeAtEdge(i * m_CellWidth - passed, StripWidth);
    }

    private Entity AddCell(Template template)
    {
        var cell = m_ContentRect.Entity.Spawn(template).Get<Widget>();
        cell.Width = m_CellWidth;
        cells.Add(cell);
        return cell.Entity;
    }
}
