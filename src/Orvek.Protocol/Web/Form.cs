using System.Collections;
using System.Globalization;

namespace Orvek.Protocol;

/// <summary>The fields of a web request, in order: <c>new Form { { "name", name }, { "typ", 1 } }</c>.</summary>
public sealed class Form : IEnumerable<KeyValuePair<string, string>>
{
    private readonly List<KeyValuePair<string, string>> fields = [];

    /// <summary>The first field of that name, if there is one.</summary>
    public string? this[string name] => fields.Find(field => field.Key == name).Value;

    public void Add(string name, string value) => fields.Add(new(name, value));

    public void Add(string name, long value) => Add(name, value.ToString(CultureInfo.InvariantCulture));

    public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => fields.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
