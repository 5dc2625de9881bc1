namespace Orvek.Desktop;

/// <summary>The variants of one shader file, each compiled when first used with its flags' names defined in capitals.</summary>
internal sealed class ShaderFamily<TFlags>(GL gl, string file)
    where TFlags : struct, Enum
{
    private readonly Dictionary<TFlags, ShaderProgram> variants = [];

    public ShaderProgram Use(TFlags flags) =>
        (variants.TryGetValue(flags, out var variant) ? variant : variants[flags] = Compile(flags)).Use();

    private ShaderProgram Compile(TFlags flags) =>
        new(
            gl,
            file,
            Enum.GetValues<TFlags>().Where(flag => flags.HasFlag(flag)).Select(flag => $"{flag}".ToUpperInvariant())
        );
}
