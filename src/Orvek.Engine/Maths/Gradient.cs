namespace Orvek.Engine;

/// <summary>Colours blended along stops in rising order. Beyond the ends it holds its colour.</summary>
public sealed class Gradient(params (float Time, Color Color)[] stops)
{
    public Color At(float time)
    {
        for (var i = 1; i < stops.Length; i++)
        {
            if (time < stops[i].Time)
                return stops[i - 1].Color.Blend(stops[i].Color, Maths.Fraction(stops[i - 1].Time, stops[i].Time, time));
        }
        return stops[^1].Color;
    }
}
