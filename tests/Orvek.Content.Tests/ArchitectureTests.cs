/*
 * Examines the built assemblies of the player's side, not their source: each theory loads a
 * project by name and fails on anything it finds that a rule forbids. Static fields come from
 * reflection, calls from the metadata tables, and references from the assembly's own list. The
 * first two rules take their projects from PlayerSide, so a name added there falls under both,
 * while the reference rule needs a row of its own.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;

namespace Orvek.Content.Tests;

/// <summary>The rules that let many players run in one process and give the same run every time.</summary>
public sealed class ArchitectureTests
{
    public static TheoryData<string> PlayerSide => ["Orvek.Engine", "Orvek.Online", "Orvek.Game", "Orvek.Content"];

    [Theory]
    [MemberData(nameof(PlayerSide))]
    public void No_static_field_can_change(string project)
    {
        const BindingFlags Statics =
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // A readonly field of one of these types can still have its contents changed, so readonly
        // does not excuse it; a Dice is refused below in the same way.
        Type[] growable = [typeof(List<>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>)];

        var changeable = Assembly
            .Load(project)
            .GetTypes()
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field =>
                field is { IsLiteral: false, IsInitOnly: false }
                || field.FieldType == typeof(Dice)
                || field.FieldType.IsGenericType && growable.Contains(field.FieldType.GetGenericTypeDefinition())
            )
            .Select(field => $"{field.DeclaringType!.Name}.{field.Name}");

        // The one exception is the thread's pointer to the host being stepped.
        Assert.Empty(changeable.Except(["GameHost.current"]));
    }

    [Theory]
    [MemberData(nameof(PlayerSide))]
    public void Nothing_reads_the_wall_clock_or_unseeded_random_numbers(string project)
    {
        string[] forbidden =
        [
            "DateTime.get_Now",
            "DateTime.get_UtcNow",
            "DateTimeOffset.get_Now",
            "DateTimeOffset.get_UtcNow",
            "Environment.get_TickCount",
            "Environment.get_TickCount64",
            "Stopwatch.StartNew",
            "Stopwatch.GetTimestamp",
            "Random.get_Shared",
            "Random..ctor",
            "Guid.NewGuid",
        ];
        // The metadata names the outside members that the code mentions, so a forbidden call is
        // found without running it, even on a path that no test takes.
        using var file = new PEReader(File.OpenRead(Assembly.Load(project).Location));
        var metadata = file.GetMetadataReader();

        // Members of a generic instance have another kind of parent, on which the cast below would
        // throw, so they are left out. Names carry no namespace, and a constructor is called
        // .ctor, hence "Random..ctor", which matches with or without a seed.
        var called = metadata
            .MemberReferences.Select(metadata.GetMemberReference)
            .Where(member => member.Parent.Kind == HandleKind.TypeReference)
            .Select(member =>
                $"{metadata.GetString(metadata.GetTypeReference((TypeReferenceHandle)member.Parent).Name)}.{metadata.GetString(member.Name)}"
            );

        Assert.Empty(called.Intersect(forbidden));
    }

    /// <summary>
    /// The second value holds beginnings of assembly names, split at the bars: "Orvek." keeps the
    /// engine from every project so named, "Orvek.Server" only from names that begin that way.
    /// </summary>
    [Theory]
    [InlineData("Orvek.Engine", "Orvek.|LiteNetLib|System.Net|SDL|Silk")]
    [InlineData("Orvek.Online", "Orvek.Game|Orvek.Server|SDL|Silk")]
    [InlineData("Orvek.Game", "Orvek.Content|Orvek.Server|SkiaSharp|Jitter|LiteNetLib")]
    [InlineData("Orvek.Content", "Orvek.Server|Jitter|LiteNetLib|SDL|Silk")]
    public void References_point_one_way(string project, string unknownToIt) =>
        Assert.DoesNotContain(
            Assembly.Load(project).GetReferencedAssemblies(),
            reference => unknownToIt.Split('|').Any(reference.Name!.StartsWith)
        );
}
