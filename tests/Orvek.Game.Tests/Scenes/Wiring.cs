/*
 * Searches objects by reflection for properties that should lead to a component, an entity or a
 * template. WiresOf picks those properties once per type, Ends turns a value into the objects it
 * leads to, and the public methods report either the faults at those ends or the templates among
 * them. Text components are also asked whether the localization knows their keys. Results are lazy
 * sequences, so the objects are examined when the caller enumerates them.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Orvek.Game.Tests;

/// <summary>Finds what the compiler cannot: components that are wired to nothing, and texts that no language has.</summary>
internal static class Wiring
{
    /// <summary>
    /// Kept for the whole run, because the same component types recur in scene after scene and
    /// reading their properties and nullability is repeated work.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, (PropertyInfo Property, bool IsRequired)[]> Wires = [];

    public static IEnumerable<string> FaultsOf(Entity root) =>
        root.Family().SelectMany(entity => entity.Components).SelectMany(FaultsOf);

    /// <summary>The templates that an object's settable properties hold.</summary>
    public static IEnumerable<Template> TemplatesOf(object owner) =>
        WiresOf(owner.GetType()).SelectMany(wire => Ends(wire.Property.GetValue(owner))).OfType<Template>();

    /// <summary>The templates that an assembly keeps in static fields, alone or in lists.</summary>
    public static IEnumerable<Template> TemplatesIn(Assembly assembly) =>
        assembly
            .GetTypes()
            .Where(type => !type.ContainsGenericParameters)
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(field => Holds<Template>(field.FieldType))
            .SelectMany(field => Ends(field.GetValue(null)))
            .OfType<Template>();

    private static IEnumerable<string> FaultsOf(Component component)
    {
        foreach (var (property, isRequired) in WiresOf(component.GetType()))
        {
            var ends = Ends(property.GetValue(component));
            // Ends drops nulls from inside a list, so a null here means that the property itself
            // is null; an empty list passes.
            if (isRequired && ends.Contains(null))
                yield return $"{component}: {property.Name} is not set";
            if (ends.OfType<Component>().Any(end => !IsAttached(end)))
                yield return $"{component}: {property.Name} is on no object";
        }

        if (component is not kx_LocalizationUI text)
            yield break;
        foreach (var key in text.StringIDs.Append(text.StringID).Where(key => key != ""))
        {
            if (kx_Localization.Instance.GetText(key).StartsWith("No Defined", StringComparison.Ordinal))
                yield return $"{component}: there is no text \"{key}\"";
        }
    }

    /// <summary>
    /// A wire is an auto-property with a public setter; a computed getter is left out and so is not
    /// run by the search. It is required when its type is not nullable: an Entity must be set, an
    /// Entity? may stay null.
    /// </summary>
    private static (PropertyInfo Property, bool IsRequired)[] WiresOf(Type type) =>
        Wires.GetOrAdd(
            type,
            static type =>
                [
                    .. from property in type.GetProperties()
                    where property is { CanRead: true, SetMethod.IsPublic: true }
                    where property.GetMethod!.IsDefined(typeof(CompilerGeneratedAttribute))
                    where
                        Holds<Component>(property.PropertyType)
                        || Holds<Entity>(property.PropertyType)
                        || Holds<Template>(property.PropertyType)
                    select (
                        property,
                        new NullabilityInfoContext().Create(property).ReadState == NullabilityState.NotNull
                    ),
                ]
        );

    /// <summary>
    /// IEnumerable is covariant, so a list of a class derived from T counts as well as a list of T.
    /// </summary>
    private static bool Holds<T>(Type type) =>
        type.IsAssignableTo(typeof(T)) || type.IsAssignableTo(typeof(IEnumerable<T>));

    /// <summary>
    /// A single value gives a list of one, even when it is null; a sequence gives its items without
    /// the nulls.
    /// </summary>
    private static List<object?> Ends(object? value) =>
        value is IEnumerable many ? [.. many.OfType<object>()] : [value];

    /// <summary>
    /// Reading Entity can throw for a component that is on no object, and that is an answer here,
    /// not a failure.
    /// </summary>
    private static bool IsAttached(Component component)
    {
        try
        {
            return component.Entity is not null;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
