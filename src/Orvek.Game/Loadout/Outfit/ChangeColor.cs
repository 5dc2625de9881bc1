/*
 * Picks a random hue, saturation and value on the first frame and sends the resulting colour to
 * all.
 */
namespace Orvek.Game;

/// <summary>Gives its object's model a random colour, the same for everybody.</summary>
public sealed class ChangeColor : NetworkComponent
{
    private const int HueSectors = 6;

    protected override void OnFirstFrame()
    {
        var (hue, saturation, value) = (Dice.Between(0, HueSectors), Dice.Fraction(), Dice.Fraction());
        View.Call(To.All, ChangeColour, new Vector3(Channel(5), Channel(3), Channel(1)));

        float Channel(int firstSector)
        {
            // With hue 0 the sectors are 5, 3 and 1, giving value, value * (1 - saturation) twice:
            // a red.
            var sector = (firstSector + hue) % HueSectors;
            return value * (1 - saturation * Maths.ClampToUnit(Math.Min(sector, 4 - sector)));
        }
    }

    [Remote(From.Anyone)]
    private void ChangeColour(Vector3 colour) => Get<Model>().Tint = new Color(colour.X, colour.Y, colour.Z);
}
