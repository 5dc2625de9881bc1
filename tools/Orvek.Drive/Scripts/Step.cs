namespace Orvek.Drive;

/// <summary>One kind of line in a script.</summary>
/// <param name="Usage">Its name and arguments, as help shows them.</param>
/// <param name="Summary">What it does.</param>
/// <param name="Run">Takes the arguments it needs and acts.</param>
public sealed record Step(string Usage, string Summary, Action<ScriptRunner, Arguments> Run)
{
    public string Name => Usage.Split(' ')[0];
}
