/*
 * Gives a character a name plate and a minimap dot. AddTo adds the two components, and the plate
 * itself is built from a template that BuildPlate fills in. The widgets are handed to NamePlate,
 * which holds the name, the mark and the target mark.
 */
namespace Orvek.Content;

/// <summary>What points a player or a bot out: the plate over their head and their dot on the minimap.</summary>
public static class CharacterMarks
{
    private static readonly Vector3 OverHead = new(0, 1.05f, 0);
    private static readonly VectorIcon Chevron = new("", "M3 5l9 4 9-4-9 16z");
    private static readonly VectorIcon Pin = new("", "M12 24L4.6 15.2a9.3 9.3 0 1 1 14.8 0z");
    private static readonly Template Plate = new("Plate", BuildPlate);

    public static void AddTo(Entity character)
    {
        character.Add(new kx_DrawName { PlateTemplate = Plate });
        character.Add(
            new MinimapCharacter
            {
                AllyIcon = MinimapDisplay.Dot,
                TargetIcon = Icons.Target,
                PartnerColor = Theme.Good,
                TargetColor = Theme.Danger,
                DeathIcon = Icons.Close,
            }
        );
    }

    private static void BuildPlate(Entity plate)
    {
        var over = plate.Screen("Plate").Column(0).Justified(Align.End, Align.Centre);
        // Pinned to the plate's entity, so the column follows the character at the OverHead
        // offset.
        over.Pinned(plate, OverHead);

        var name = over.Text().Font(14, Weight.Bold).Shadowed().PlayerWritten().With(it => it.MaxWidth = 160);
        var target = over.Stack().Called("Target").Sized(30, 30);
        // The same pin is drawn twice about one centre, 34 under 30, which leaves a dark rim 2
        // wide round the red one.
        target.Icon(Pin, 34).Tinted(Theme.Background).Floating(Anchor.Centre);
        target.Icon(Pin, 30).Tinted(Theme.Danger).Floating(Anchor.Centre);
        // Looks for the agent from the character's root each time it is asked, so the aim icon
        // appears over bots and not over players.
        target
            .Icon(Icons.Aim, 16)
            .At(Anchor.Top, y: 4)
            .ShownWhile(() => plate.Root.Find<kx_AIShooterAgent>() is not null);
        target.Entity.Add(new Hedeforvek { orvekText = target.Text().Font(15, Weight.Bold).At(Anchor.Top, y: 3) });
        // The chevron is created inside this initializer, after the name and the target, which
        // places it last in the column.
        plate.Add(
            new NamePlate
            {
                NameText = name,
                Mark = over.Icon(Chevron, 15),
                TargetMark = target,
            }
        );
    }
}
