namespace Orvek.Desktop;

/// <summary>What sets one model apart from others of the same mesh and material, as the shader reads it.</summary>
/// <param name="X">With <paramref name="Y"/> and <paramref name="Z"/>, the columns of its matrix.</param>
/// <param name="Y">See <paramref name="X"/>.</param>
/// <param name="Z">See <paramref name="X"/>.</param>
/// <param name="Color">Its tint times its material's colour.</param>
/// <param name="OffsetAndExposure">Its texture's shift, then its shares of sun and of ambient light.</param>
internal readonly record struct Instance(Vector4 X, Vector4 Y, Vector4 Z, Vector4 Color, Vector4 OffsetAndExposure)
{
    public const int Inputs = 5;
}
