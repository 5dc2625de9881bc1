/*
 * Builds the container yard on the east side, with a raised route over the stacks. Everything but
 * the paving and the lamp post is placed from yard, a site lifted just above the tarmac, so
 * containers, stairs and decks share one zero height. The number of colours given to Containers is
 * the height of the stack, and the route relies on it.
 */
namespace Orvek.Content;

internal static partial class Harbour
{
    /// <summary>Lanes between containers, with a walk along their tops. Its colour is ochre.</summary>
    private static void Stacks(Site map)
    {
        const float Top = CargoKit.ContainerHeight;
        map.At(25, 10).Paving(Tarmac, 29.6f, 34);
        var yard = map.Up(0.04f);
        yard.At(25, 10).Outline(YellowLine, 28.8f, 33.2f);

        yard.At(15, 22.5f).Containers(Rust, Ochre);
        // This stack and the two at z 14 must stay one container high, because the stairs, bridge
        // and pick-up of the walk are all set at Top.
        yard.At(21.5f, 22.5f).Containers(Ash);
        yard.At(31.5f, 22.5f).Containers(Moss, Navy, Rust);
        yard.At(13, 14.5f, 90).Container(Navy, open: true);
        yard.At(21.5f, 14).Containers(Ochre);
        yard.At(27.8f, 14).Containers(Teal);
        yard.At(33.4f, 12.5f, 90).Containers(Rust, Ash);
        yard.At(16, 5).Containers(Moss, Rust);
        yard.At(27, 5.2f).Container(Rust, open: true);
        yard.At(21, -3).Containers(Navy);
        yard.At(32.5f, -2.5f, -12).Containers(Ochre, Teal);

        // The walk: up to the middle row, over a bridge to the north row, and down again.
        yard.At(27.5f, 8.2f).Stairs(Stock.Grating, Stock.YellowPaint, 2, Top, 4.55f);
        // The deck is 6 long and spans z 15.25 to 21.25, the gap between the middle and north
        // rows.
        var bridge = yard.At(22, 18.25f).Deck(Stock.Grating, Stock.YellowPaint, 2.2f, 6, Top);
        bridge.Railings(Stock.YellowPaint, 2.2f, 6, " ", ".");
        yard.At(22, 28.3f, 180).Stairs(Stock.Grating, Stock.YellowPaint, 2, Top, 4.55f);
        yard.At(new Vector3(30, Top, 14.4f)).Crate();
        yard.Up(Top).WeaponPickUp(23.5f, 14);
        // The ladder and the jump pad serve stacks of two, hence twice Top.
        yard.At(16, 3.7f).Ladder(Stock.YellowPaint, 2 * Top);
        yard.At(15, 18.9f).JumpPad(2 * Top);

        yard.At(25.5f, 0.9f, 90).FloorWords("ROW C", Stock.Chalk, 1);
        yard.At(13.5f, -2, 60).Crates();
        yard.At(28, 18.4f).BombSite(Team.Recon, "B");
        yard.At(36.5f, 3.5f, 20).Forklift();
        yard.At(38.2f, 18).Barrels(Navy);
        yard.At(26.5f, -5).Bale(Rust);
        yard.At(33, 5.5f).Puddle(0x7C9FB8, 3, 4.2f);
        yard.AmmoKit(21.5f, 1);
        yard.MedicalKit(13, 14.5f);
        map.At(10.8f, 7.4f, -90).LampPost(height: 8);
    }
}
