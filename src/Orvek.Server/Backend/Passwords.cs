using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Orvek.Server;

/// <summary>Salted one-way hashes of passwords. The stored text carries its salt and its cost.</summary>
/// <param name="rounds">Of PBKDF2 with SHA-512; only a simulation has reason to lower it.</param>
public sealed class Passwords(int rounds = 210_000)
{
    public const int Longest = AccountRules.LongestPassword;

    private readonly PasswordHasher<Passwords> hasher = new(
        Options.Create(new PasswordHasherOptions { IterationCount = rounds })
    );

    public string Hash(string password) => hasher.HashPassword(this, password);

    public bool Matches(string password, string? hash) =>
        !string.IsNullOrEmpty(hash)
        && hasher.VerifyHashedPassword(this, hash, password) != PasswordVerificationResult.Failed;
}
