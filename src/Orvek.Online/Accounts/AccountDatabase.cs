using System.Globalization;

namespace Orvek.Online;

/// <summary>Runs the named statements of the account database, in the order asked and without waiting.</summary>
public static class AccountDatabase
{
    /// <summary>Runs a statement that takes no parameter, or only the name of the account that it concerns.</summary>
    public static StatementCall Run(Statement statement, string name = "") =>
        Run(statement, new Form { { "name", name } });

    public static StatementCall Run(Statement statement, Form parameters, string? token = null) =>
        new(GameHost.Current.Web.Post(AccountRules.PathOf(statement), parameters, token));
}

/// <summary>A statement on its way, and then its rows.</summary>
public sealed class StatementCall(WebCall call)
{
    private string[][]? rows;

    public WebCall Web => call;
    public Wait Answer => call.Answer;

    /// <summary>The statement has been answered, but not with rows.</summary>
    public bool Failed => call.IsDone && Read() is null;

    /// <summary>None after a failure.</summary>
    public IReadOnlyList<string[]> Rows => Read() ?? [];
    public bool HasRow => Rows.Count > 0;

    /// <summary>A column of the first row; empty without one.</summary>
    public string Text(int column) => Rows.FirstOrDefault()?.ElementAtOrDefault(column) ?? "";

    /// <summary>A column of the first row; 0 without one.</summary>
    public int Number(int column) =>
        int.TryParse(Text(column), CultureInfo.InvariantCulture, out var number) ? number : 0;

    private string[][]? Read() => rows ??= call.Json<string[][]>();
}
