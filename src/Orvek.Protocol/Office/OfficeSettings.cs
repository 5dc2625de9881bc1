namespace Orvek.Protocol;

/// <summary>What the back office tells every game. It is no record, so that printing it cannot spill the key.</summary>
public sealed class OfficeSettings
{
    public const string Path = OfficeRules.Folder + "settings";

    /// <summary>Any game may have it, so a <see cref="RequestHash"/> never proves who asks.</summary>
    public string SecretKey { get; init; } = "";
    public bool RequiredEmailVerification { get; init; }
    public bool CanRegisterSameEmail { get; init; }
}
