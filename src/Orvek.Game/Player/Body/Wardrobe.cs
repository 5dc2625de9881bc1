namespace Orvek.Game;

/// <summary>Dresses a soldier's body. Outfit and team colour are one mesh, so that the body is drawn in one call.</summary>
public sealed class Wardrobe(Model model, Func<Outfit, Team, Mesh> tailor) : Component
{
    public Outfit Outfit
    {
        get;
        set
        {
            field = value;
            model.Mesh = tailor(value, Team);
        }
    }

    /// <summary>Whose colour shows on the arms and the helmet.</summary>
    public Team Team
    {
        get;
        set
        {
            field = value;
            model.Mesh = tailor(Outfit, value);
        }
    }
}
