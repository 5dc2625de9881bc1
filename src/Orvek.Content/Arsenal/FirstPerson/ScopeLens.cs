namespace Orvek.Content;

/// <summary>The picture in a telescope's rear lens, with its cross hairs.</summary>
/// <param name="Entity">Inactive until the telescope is at the eye. Its scale is the lens's radius.</param>
/// <param name="Picture">A disc that shows its material's whole texture, upright.</param>
/// <param name="FieldOfView">The angle that a square picture must cover to magnify by the telescope's power.</param>
public sealed record ScopeLens(Entity Entity, Model Picture, float FieldOfView)
{
    /// <summary>Adds the lens to a fitted sight, or gives none if that sight is not a telescope.</summary>
    public static ScopeLens? AddTo(Fitting sight, Material picture)
    {
        if (sight.Attachment.Eyepiece is not { } eyepiece)
            return null;

        var lens = sight.Entity.Create("Lens", eyepiece.Centre);
        (lens.LocalScale, lens.Layer, lens.Active) = (new Vector3(eyepiece.Radius), sight.Entity.Layer, false);
        lens.Add(new Model { Mesh = Eyepiece.Reticle, Material = Coats.Glowing });
        var distance = eyepiece.Centre.Z - sight.Attachment.Eye.Z * Pieces.Millimetre;
        var fieldOfView = 2 * Maths.Degrees(MathF.Atan(eyepiece.Radius / distance / sight.Attachment.Magnification));
        return new(lens, lens.Add(new Model { Mesh = Eyepiece.Disc, Material = picture }), fieldOfView);
    }
}
