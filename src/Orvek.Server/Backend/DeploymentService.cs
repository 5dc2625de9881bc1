/*
 * Answers two requests from the backend's settings, neither of which needs a session. Describe
 * hands out the public part, with staff as names and admin flags but without salts or hashes.
 * CheckStaff tests one staff password, with wrong tries limited by a Guesses of its own, apart
 * from those of the sign-in screen.
 */
using System.Net;

namespace Orvek.Server;

/// <summary>Tells games the settings they have no built-in value for, and checks staff passwords.</summary>
internal sealed class DeploymentService(Backend backend)
{
    private readonly Guesses guesses = new(backend);

    private BackendSettings Settings => backend.Settings;

    public void Map()
    {
        backend.Map(Deployment.Path, Describe);
        backend.Map(Deployment.StaffCheckPath, CheckStaff);
    }

    /// <summary>
    /// The outbox path is filled in only if mail goes to a folder and the caller is on this
    /// machine, where that path means something.
    /// </summary>
    private WebReply Describe(Inquiry inquiry) =>
        WebReply.Json(
            new Deployment
            {
                SupportAddress = Settings.SupportAddress,
                FacebookPage = Settings.FacebookPage,
                YouTubePage = Settings.YouTubePage,
                SteamPage = Settings.SteamPage,
                GeolocationHost = Settings.GeolocationHost,
                MailOutbox =
                    backend.Mail is FolderMailer outbox && IPAddress.IsLoopback(inquiry.From) ? outbox.Folder : "",
                Staff = [.. Settings.Staff.Select(entry => new StaffMember(entry.Name, entry.IsAdmin))],
            }
        );

    private WebReply CheckStaff(Inquiry inquiry)
    {
        var (name, password) = (inquiry.Line("name", Wire.LongestName), inquiry.Text("password", Passwords.Longest));
        // Check spends the tries before it calls IsRight, and gives them back on a match.
        return guesses.Check(inquiry, name, IsRight) ? "success" : throw Refusal.NotAllowed();

        bool IsRight() =>
            Settings.Staff.Exists(entry =>
                entry.Name == name && StaffPassword.Matches(password, entry.Salt, entry.Hash)
            );
    }
}
