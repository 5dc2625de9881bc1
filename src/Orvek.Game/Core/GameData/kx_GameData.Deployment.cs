using System.Net;
using Orvek.Protocol;

namespace Orvek.Game;

// The settings that have no built-in value: the game asks its server for them.
public sealed partial class kx_GameData
{
    private WebCall? deploymentCall;

    /// <summary>The server's addresses and pages; all empty until <see cref="LoadDeployment"/> has succeeded.</summary>
    public Deployment Deployment { get; private set; } = new();

    public bool HasDeployment { get; private set; }

    /// <summary>Fills <see cref="Deployment"/> and the staff list. Ends at once if that has been done.</summary>
    public IEnumerator<Wait> LoadDeployment()
    {
        if (HasDeployment)
            yield break;
        if (deploymentCall is null or { Failed: true })
            deploymentCall = GameHost.Current.Web.Get(Deployment.Path);

        var call = deploymentCall;
        yield return call.Answer;
        if (HasDeployment || call.Json<Deployment>() is not { } told)
            yield break;

        (Deployment, HasDeployment) = (told, true);
        GameTeam.AddRange(told.Staff.Select(EntryFor));
    }

    /// <summary>
    /// <see cref="CheckPasswordUse"/> for the whole staff list: the hashes of the server's entries stay there, so
    /// it is asked. <paramref name="answer"/> hears whether the name and password were right.
    /// </summary>
    public IEnumerator<Wait> SignInAsStaff(string name, string password, Action<bool> answer)
    {
        var entry = GameTeam.Find(staff => staff.UserName == name);
        if (entry is not { PasswordHash: "" })
        {
            answer(CheckPasswordUse(name, password));
            yield break;
        }

        var form = new Form { { "name", name }, { "password", password } };
        var call = GameHost.Current.Web.Post(Deployment.StaffCheckPath, form);
        yield return call.Answer;
        var isRight = call.Status == HttpStatusCode.OK;
        CurrentTeamUser = isRight ? entry : CurrentTeamUser;
        answer(isRight);
    }

    internal static GameTeamInfo EntryFor(StaffMember member) =>
        new()
        {
            UserName = member.Name,
            PasswordHash = "",
            PasswordSalt = "",
            m_Role = member.IsAdmin ? GameTeamInfo.Role.Admin : GameTeamInfo.Role.Moderator,
            m_Color = member.IsAdmin ? new Color(1, 0, 0) : new Color(0, 0, 1),
        };
}
