/*
 * Compares the sensor with the warning's visibility at each fixed step, so that only entering and
 * leaving act: entering starts a countdown by the second, leaving cancels it.
 */
namespace Orvek.Game;

/// <summary>Ground that is out of bounds: a soldier who stays on it dies.</summary>
public sealed class kx_DeathZone : Component
{
    private const string CustomMessage = "you're in a zone prohibited \n returns to the playing area or die at \n";
    private const float Damage = 500;

    private int CountDown;

    public int TimeToDeath { get; init; } = 5;
    public required SoldierSensor Sensor { get; init; }
    public required Widget KillZoneUI { get; init; }
    public required Label WarningText { get; init; }

    protected override void OnFixedStep()
    {
        var inside = Sensor.Soldier is not null;
        if (inside == KillZoneUI.Active)
            return;

        KillZoneUI.Active = inside;
        Cancel(regressive);
        if (!inside)
            return;

        ShowCount(TimeToDeath);
        // The first tick comes after one second, so a TimeToDeath of 5 shows 4, 3, 2, 1, 0 and
        // harms at the fifth tick. The ticks go on at 0 and harm again each second until the
        // soldier leaves.
        Repeat(regressive, 1, 1);
    }

    private void regressive()
    {
        ShowCount(Math.Max(CountDown - 1, 0));
        if (CountDown == 0)
            Sensor.Soldier?.KillZoneDamage(Damage);
    }

    private void ShowCount(int seconds)
    {
        CountDown = seconds;
        WarningText.Show($"{CustomMessage}<color=red><size=25>{seconds:00}</size>s</color>");
    }
}
