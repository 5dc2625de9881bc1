/*
 * Keeps the ping label and its bar up to date, on a timer and also at once when the lobby is
 * joined or the connection ends. Listening and the timer both start in OnEnabled and stop in
 * OnDisabled, so the two must stay paired.
 */
namespace Orvek.Game;

/// <summary>The main menu's ping, coloured by how good it is.</summary>
public sealed class kx_NetworkStatistics : kx_NetworkHelper, INetworkListener
{
    // Milliseconds
    private const int FairFrom = 151;
    private const int PoorFrom = 225;
    private const int EmptyBarAt = 500;

    /// <summary>Seconds.</summary>
    public float UpdateEach { get; init; } = 10;
    public required Label PingText { get; init; }
    public required FillBar PingImage { get; init; }
    public required (Color Good, Color Fair, Color Poor) Colors { get; init; }

    public void OnJoinedLobby() => Refresh();

    public void OnDisconnected(DisconnectCause cause) => Refresh();

    public void Show(int ping)
    {
        PingText.Show($"{ping} ms");
        // 150 ms is still good, 151 to 224 is fair, and 225 or more is poor.
        PingText.Color = PingImage.Color =
            ping < FairFrom ? Colors.Good
            : ping < PoorFrom ? Colors.Fair
            : Colors.Poor;
        // The integer division works in whole percent: 130 ms gives 13000 / 500 = 26, so the bar
        // stands at 0.74, and at 500 ms it is empty.
        PingImage.Value = 1 - ping * 100 / EmptyBarAt / 100f;
    }

    protected override void OnEnabled()
    {
        Network.Listen(this);
        // The timer first fires after UpdateEach seconds, so the first figure is fetched here.
        Refresh();
        Repeat(Refresh, UpdateEach, UpdateEach);
    }

    protected override void OnDisabled()
    {
        Network.Unlisten(this);
        Cancel(Refresh);
    }

    private void Refresh()
    {
        if (isConnected)
            Show(Network.Ping);
        else
            (PingText.Text, PingImage.Value) = ("", 0);
    }
}
