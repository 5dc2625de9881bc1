namespace Orvek.Engine;

/// <summary>How a <see cref="Picture"/> whose box has another shape than its texture is filled.</summary>
public enum PictureFit
{
    /// <summary>All of the texture shows, undistorted.</summary>
    Whole,

    /// <summary>All of the box is covered, undistorted.</summary>
    Cover,
    Stretch,
}

/// <summary>A texture or an icon. It asks for no room: give it a size, or let it stretch or grow.</summary>
public sealed class Picture : Widget
{
    private Color? tint;

    public Texture? Texture { get; set; }
    public PictureFit Fit { get; set; }

    /// <summary>Multiplies the texture. Until it is set, an icon or silhouette takes the ink of the control it is in.</summary>
    public Color Tint
    {
        get => tint ?? Color.White;
        set => tint = value;
    }

    /// <summary>Draws only the texture's shape, in the tint.</summary>
    public bool Silhouette { get; set; }

    internal override void Paint(Painter painter)
    {
        if (Texture is null || Padding.Inside(Box) is not { IsEmpty: false } box)
            return;

        var color = tint ?? (Silhouette || Texture is VectorIcon ? painter.Ink : Color.White);
        var ratio = box.Size / new Vector2(Texture.Width, Texture.Height);
        var part = Vector2.One;
        if (Fit == PictureFit.Whole)
        {
            var size = box.Size / ratio * Math.Min(ratio.X, ratio.Y);
            box = new Rect(box.Centre - size / 2, size);
        }
        else if (Fit == PictureFit.Cover)
            part = ratio / Math.Max(ratio.X, ratio.Y);

        if (Texture is VectorIcon icon)
            painter.Icon(icon, box, color);
        else
            painter.Image(Texture, box, new Rect((Vector2.One - part) / 2, part), color, Silhouette, Radius);
    }
}
