using System.Reflection;
using Orvek.Drive;
using Orvek.Online;

namespace Orvek.Game.Tests;

public sealed class LongSessionTests
{
    /// <summary>Shared by all players and filled on first use, or part of the test's rig rather than of the game.</summary>
    private static readonly Type[] NotItsOwn =
    [
        typeof(Mesh),
        typeof(Texture),
        typeof(Sound),
        typeof(Clip),
        typeof(MotionGraph),
        typeof(Template),
        typeof(GameContent),
        typeof(GameHost).Assembly.GetType("Orvek.Engine.Typeface", throwOnError: true)!,
        typeof(Structure),
        typeof(NavSurface),
        typeof(Lazy<NavSurface>),
        typeof(Atmosphere),
        typeof(MemberInfo),
        typeof(Pointer),
        typeof(Device),
        typeof(Playground),
        typeof(Protocol.IServerRoute),
        typeof(Protocol.IWebRoute),
        typeof(Protocol.IClientLink),
    ];

    [Fact]
    public void Twenty_matches_in_a_row_leave_nothing_behind()
    {
        using var ground = new Playground();
        var ann = ground.Add("ann").Guest();
        List<Dictionary<Type, int>> held = [];
        for (var match = 0; match < 20; match++)
        {
            ann.Queue(SceneNames.FreeForAll);
            ann.Until(() => ann.Host.Scene.Find<kx_GameManager>()?.isEnterinGamePlay == true, seconds: 60);
            ann.Keys([Key.W, Key.MouseLeft], 8);
            ann.Key(Key.G);
            ann.Wait(4);
            ann.Do(() => kx_RoundTime.Instance.FinishRound());
            ann.Wait(1);
            ann.Click("match.mainMenu");
            ann.UntilInLobby();
            ann.Wait(12);
            if (match is not (4 or 19))
                continue;

            // The chat's history is bounded, but not yet full.
            ann.Do(() => ann.Host.Chat.Disconnect());
            held.Add(Census(ann.Host));
        }

        // Whatever a match leaves behind, be it an object, a subscriber or a list entry, has fifteen more by now.
        // Texts get more room: some are loaded only when first needed, as at the first kill.
        var grown = held[1]
            .Where(kind => kind.Value >= held[0].GetValueOrDefault(kind.Key) + (kind.Key == typeof(string) ? 100 : 15))
            .ToList();
        Assert.True(
            grown.Count == 0,
            string.Join(
                '\n',
                grown.Select(kind => $"{kind.Key}: {held[0].GetValueOrDefault(kind.Key)} to {kind.Value}")
            )
        );
    }

    /// <summary>Counts, by type, every object that a host keeps alive.</summary>
    private static Dictionary<Type, int> Census(GameHost host)
    {
        var seen = new HashSet<object>([host], ReferenceEqualityComparer.Instance);
        var counts = new Dictionary<Type, int>();
        for (var waiting = new Stack<object>([host]); waiting.TryPop(out var item); )
        {
            if (!item.GetType().IsValueType)
                counts[item.GetType()] = counts.GetValueOrDefault(item.GetType()) + 1;
            foreach (var part in PartsOf(item))
            {
                if (
                    part is not null
                    && !part.GetType().IsPrimitive
                    && !NotItsOwn.Any(type => type.IsInstanceOfType(part))
                    && seen.Add(part)
                )
                    waiting.Push(part);
            }
        }
        return counts;
    }

    private static IEnumerable<object?> PartsOf(object item)
    {
        const BindingFlags Own =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        if (item is Array array)
            return array.GetType().GetElementType()!.IsPrimitive ? [] : array.Cast<object?>();

        List<object?> parts = [];
        for (var type = item.GetType(); type is not null; type = type.BaseType)
            parts.AddRange(type.GetFields(Own).Select(field => field.GetValue(item)));
        return parts;
    }
}
