/*
 * Builds a compass strip that fills the frame's heading region and hands its parts to
 * UIHorizontalCompass. The letter and the two separators are templates, from which the component
 * can make its cells.
 */
namespace Orvek.Content;

/// <summary>Builds the strip of headings under the clock.</summary>
public static class HeadingStrip
{
    private static readonly Template Letter = Kit.Piece(
        "Label Cell",
        cell => cell.Text().Font(14, Weight.Bold).Shadowed().At(Anchor.Centre)
    );

    private static readonly Template LargeMark = Mark("Large Separator Cell", 12);
    private static readonly Template SmallMark = Mark("Small Separator Cell", 4);

    public static void AddTo(MatchParts match)
    {
        // Clipping cuts off cells that reach past the strip's ends.
        var strip = match.Frame.Heading.Box(Theme.Plate with { A = 0.55f }).At(Anchor.Fill).With(it => it.Clips = true);
        // The target is a function, so the player is looked up when asked for. The region must
        // have a fixed width, as reading StripWidth from a null one throws.
        strip.Entity.Add(
            new UIHorizontalCompass
            {
                m_Target = static () => kx_GameManager.Instance.OurPlayer,
                m_ContentRect = strip.Row(0).Called("Content").Floating(Anchor.Centre),
                StripWidth = match.Frame.Heading.Width!.Value,
                LabelCell = Letter,
                m_SeparatorLarge = LargeMark,
                m_SeparatorSmall = SmallMark,
                m_NumSeparatorsLarge = 1,
                m_NumSeparatorsSmall = 2,
                m_CellWidth = 27,
            }
        );
        // Belongs to the strip and not to Content, so it keeps to the middle when the content
        // moves.
        strip.Box(Theme.Accent, radius: 1).Sized(14, 2).Floating(Anchor.Bottom);
    }

    private static Template Mark(string name, float height) =>
        Kit.Piece(name, cell => cell.Box(Theme.Text with { A = 0.85f }, radius: 1).Sized(2, height).At(Anchor.Centre));
}
