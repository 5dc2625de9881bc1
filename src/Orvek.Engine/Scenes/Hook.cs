using System.Reflection;

namespace Orvek.Engine;

/// <summary>The hooks that the scene calls on many components in a row.</summary>
internal enum Hook
{
    FirstFrame,
    FixedStep,
    Frame,
    LateFrame,
    Quit,
}

/// <summary>Knows which hooks each component class overrides, so that the others cost nothing.</summary>
internal sealed class HookTable
{
    private readonly Dictionary<Type, Hook[]> known = [];

    public Hook[] Of(Component component)
    {
        var type = component.GetType();
        if (!known.TryGetValue(type, out var hooks))
            known[type] = hooks = Discover(type);
        return hooks;
    }

    private static Hook[] Discover(Type type) =>
        [
            .. Enum.GetValues<Hook>()
                .Where(hook =>
                    type.GetMethod(
                        $"On{hook}",
                        BindingFlags.Instance | BindingFlags.NonPublic,
                        Type.EmptyTypes
                    )?.DeclaringType != typeof(Component)
                ),
        ];
}
