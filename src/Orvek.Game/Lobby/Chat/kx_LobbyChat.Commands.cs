/*
 * Turns a typed line into a chat message or a command. SendChatMessage sends plain text to the
 * selected conversation, privately if it has a partner, and passes a line starting with a
 * backslash to Obey. Obey splits the argument in two ways, then picks a case by command word and
 * argument shape; a known command whose arguments do not fit ends up in the default case.
 */
using System.Globalization;

namespace Orvek.Game;

public sealed partial class kx_LobbyChat
{
    private const int TestLength = 2048;

    private static readonly string HelpText = """

            -- HELP --
        To subscribe to channel(s):
        →<color=#E07B00>\subscribe</color> <color=green><list of channelnames></color>
        →or
        →<color=#E07B00>\s</color> <color=green><list of channelnames></color>

        To leave channel(s):
        →<color=#E07B00>\unsubscribe</color> <color=green><list of channelnames></color>
        →or
        →<color=#E07B00>\u</color> <color=green><list of channelnames></color>

        To switch the active channel
        →<color=#E07B00>\join</color> <color=green><channelname></color>
        →or
        →<color=#E07B00>\j</color> <color=green><channelname></color>

        To send a private message:
        →\<color=#E07B00>msg</color> <color=green><username></color> <color=green><message></color>

        To change status:
        →\<color=#E07B00>state</color> <color=green><stateIndex></color> <color=green><message></color>
        <color=green>0</color> = Offline <color=green>1</color> = Invisible <color=green>2</color> = Online <color=green>3</color> = Away
        <color=green>4</color> = Do not disturb <color=green>5</color> = Looking For Group <color=green>6</color> = Playing

        To clear the current chat tab (private chats get closed):
        →<color=#E07B00>\clear</color>
        """.Replace("→", "    ");

    private static readonly char[] Separators = [' ', ','];

    /// <summary>Sends a typed line to the chosen channel, or carries it out if it starts with a backslash.</summary>
    public void SendChatMessage(string line)
    {
        if (string.IsNullOrWhiteSpace(line))
            return;

        // The bytes go to the player's own nickname. There is no return here, so the word itself
        // is sent as chat too.
        if (line == "test")
            Client.SendPrivately(Network.NickName, new byte[TestLength]);
        if (line.StartsWith('\\'))
            Obey(line.Split(' ', 2));
        else if (Selected?.Partner is { } partner)
            Client.SendPrivately(partner, line);
        else
            Client.Publish(selectedChannelName, line);
    }

    private void Obey(string[] words)
    {
        var argument = words is [_, var rest] ? rest.Trim() : "";
        var names = argument.Split(Separators, StringSplitOptions.RemoveEmptyEntries);
        // At most two pieces, so a message keeps its spaces: "Ann hello there" gives "Ann" and
        // "hello there" here, but three entries in names.
        var parts = argument.Split(
            Separators,
            2,
            StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries
        );
        switch (words[0])
        {
            case @"\help":
                // Added to the label only, not to the channel's lines, so the next ShowChannel
                // wipes it.
                CurrentChannelText.Text += HelpText;
                break;
            case @"\clear":
                ClearChannel();
                break;
            // "\state 3 back soon" sets status 3 with the notes "i am state 3" and "back soon";
            // the note may be left out.
            case @"\state" when parts is [var number, .. var note] && ReadStatus(number) is { } status:
                Client.SetStatus(status, [$"i am state {(int)status}", .. note]);
                break;
            case @"\join" or @"\j" when names is [var name, ..] && Client.Find(name) is not null:
                ShowChannel(name);
                break;
            // Must stay below the case for a channel already found, which it would otherwise
            // swallow. The new channel is shown later, by OnChannelEntered.
            case @"\join" or @"\j" when names is [var name, ..]:
                Client.Subscribe(name, HistoryLengthToFetch);
                break;
            case @"\subscribe" or @"\s" when names.Length > 0:
                Array.ForEach(names, name => Client.Subscribe(name, HistoryLengthToFetch));
                break;
            case @"\unsubscribe" or @"\u" when names.Length > 0:
                Array.ForEach(names, Client.Unsubscribe);
                break;
            case @"\msg" when parts.Length > 0:
                // A name without a message is dropped silently, while a bare "\msg" is logged as
                // invalid.
                if (parts is [var user, var message])
                    Client.SendPrivately(user, message);
                break;
            default:
                Log.Info($"The command '{words[0]}' is invalid.");
                break;
        }
    }

    /// <summary>
    /// TryParse turns down "-1" and "256"; IsDefined is needed as well because the cast accepts any
    /// byte, defined or not.
    /// </summary>
    private static ChatStatus? ReadStatus(string number) =>
        byte.TryParse(number, CultureInfo.InvariantCulture, out var value) && Enum.IsDefined((ChatStatus)value)
            ? (ChatStatus)value
            : null;

    private void ClearChannel()
    {
        // A private chat is closed and its place taken by the first channel; any other stays open
        // and is redrawn after clearing.
        if (Selected is { Partner: not null } channel)
        {
            Client.Close(channel);
            ShowFirstChannel();
            return;
        }

        Selected?.Clear();
        ShowChannel(selectedChannelName);
    }
}
