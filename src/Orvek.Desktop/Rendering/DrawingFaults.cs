using System.Runtime.CompilerServices;

namespace Orvek.Desktop;

/// <summary>Logs what throws while it is drawn: once, although it is tried again in every frame.</summary>
internal static class DrawingFaults
{
    private static readonly ConditionalWeakTable<object, HashSet<string>> Reported = [];

    public static void Report(object source, Exception exception)
    {
        if (Reported.GetOrCreateValue(source).Add(exception.Message))
            GameHost.Current.Log.Fault($"drawing {source}", exception);
    }

    /// <summary>False, with a report, when the model's triangles cannot be made.</summary>
    public static bool HasShape(Model model)
    {
        try
        {
            _ = model.Mesh.Bounds;
            return true;
        }
        catch (Exception exception)
        {
            Report(model.Entity, exception);
            return false;
        }
    }

    /// <summary>The texture's pixels; white ones, with a report, when it cannot be painted.</summary>
    public static uint[] PixelsOf(PaintedTexture texture)
    {
        try
        {
            return texture.Pixels;
        }
        catch (Exception exception)
        {
            Report(texture, exception);
            return [.. Enumerable.Repeat(Color.White.Packed, texture.Width * texture.Height)];
        }
    }
}
