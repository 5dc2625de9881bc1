namespace Orvek.Online;

/// <summary>Given a conflict's two versions, says whether the remote one, written later, replaces the base.</summary>
public delegate bool ConflictResolver(string baseData, string remoteData);

/// <summary>A saved game in the cloud. Wait for each routine, then look at <see cref="Error"/>.</summary>
/// <param name="name">One that does not exist yet opens empty.</param>
/// <param name="resolver">Without one, the version written last wins a conflict.</param>
public sealed class SavedGame(string name, ConflictResolver? resolver = null)
{
    private const int MostResolutions = 3;

    private int revision;

    public string Name => name;

    /// <summary>From a successful <see cref="Open"/> until the next write.</summary>
    public bool IsOpen { get; private set; }
    public string Data { get; private set; } = "";

    /// <summary>Why the last routine failed; empty if it did not.</summary>
    public string Error { get; private set; } = "";

    /// <summary>The last write met one from another device, so the next opening decides which of them stays.</summary>
    public bool IsContested { get; private set; }

    /// <summary>Fetches the data as it is now, resolving any conflict.</summary>
    public IEnumerator<Wait> Open()
    {
        IsOpen = false;
        var call = Post(GameServicePaths.OpenSave, []);
        for (var resolutions = 0; resolutions <= MostResolutions; resolutions++)
        {
            yield return call.Answer;
            if (call.Json<SaveContents>() is not { Data: not null } contents)
                break;

            revision = contents.Revision;
            if (contents.Rival is not { } rival)
            {
                (IsOpen, IsContested, Data, Error) = (true, false, contents.Data, "");
                yield break;
            }

            var takeRival = resolver?.Invoke(contents.Data, rival) ?? true;
            call = Post(
                GameServicePaths.ResolveSave,
                new Form { { "revision", revision }, { "rival", takeRival ? 1 : 0 } }
            );
        }
        Error = call.Failed ? call.Error : "The saved game could not be opened.";
    }

    public IEnumerator<Wait> Write(string data)
    {
        IsOpen = false;
        var call = Post(GameServicePaths.WriteSave, new Form { { "revision", revision }, { "data", data } });
        yield return call.Answer;
        (Error, IsContested) = (call.Error, call.Text == "conflict");
    }

    public IEnumerator<Wait> Delete()
    {
        IsOpen = false;
        var call = Post(GameServicePaths.DeleteSave, []);
        yield return call.Answer;
        Error = call.Error;
    }

    private WebCall Post(string path, Form form)
    {
        form.Add("name", name);
        return GameHost.Current.Get<GameServices>().Post(path, form);
    }
}
