namespace Orvek.Game;

/// <summary>Keeps one balance and its cloud copy in step. Pulls and pushes take turns, and each waits for its answers.</summary>
/// <param name="keeping">Stores the balance on this device before the copy is given it.</param>
/// <param name="open">Opens the copy.</param>
/// <param name="read">Reads it.</param>
/// <param name="store">Writes a balance to it and reads it back.</param>
public sealed class WalletCloudSync(
    Currency currency,
    Safekeeping keeping,
    CloudCopy copy,
    Func<IEnumerator<Wait>> open,
    Func<IEnumerator<Wait>> read,
    Func<int, IEnumerator<Wait>> store
)
{
    private const float CompareWait = 2;

    private bool isBusy;
    private bool isPushDue;

    /// <summary>Adopts the cloud's balance if it is the larger.</summary>
    public IEnumerator<Wait> Pull() => InTurn(PullSteps(new CloudLedger(currency)));

    /// <summary>Writes the balance to the cloud. One that is still waiting to write carries later changes too.</summary>
    public IEnumerator<Wait> Push()
    {
        if (isPushDue)
            yield break;

        isPushDue = true;
        yield return Wait.For(InTurn(PushSteps(new CloudLedger(currency))));
    }

    private IEnumerator<Wait> InTurn(IEnumerator<Wait> steps)
    {
        while (isBusy)
            yield return Wait.NextFrame;
        isBusy = true;
        yield return Wait.For(steps);
        isBusy = false;
    }

    private IEnumerator<Wait> PullSteps(CloudLedger ledger)
    {
        yield return Wait.Seconds(currency.OpenWait);
        yield return Wait.For(open());
        yield return Wait.Seconds(currency.ReadWait);
        yield return Wait.For(read());
        yield return Wait.Seconds(CompareWait);
        Adopt(ledger);
    }

    private IEnumerator<Wait> PushSteps(CloudLedger ledger)
    {
        yield return Wait.For(open());
        yield return Wait.Seconds(currency.PushWait);

        // Nothing is written over a copy that has not been read.
        yield return Wait.For(copy.OpenToWrite());
        isPushDue = false;
        if (copy.Failed)
            yield break;

        Adopt(ledger);
        var balance = ledger.Send();

        // The copy never takes a balance that this device could not keep.
        var save = keeping.Keep();
        yield return Wait.Until(() => save.IsSettled);
        if (!save.IsKept)
            yield break;

        yield return Wait.For(store(balance));
        if (copy.IsDelivered)
            ledger.Confirm();
    }

    private void Adopt(CloudLedger ledger)
    {
        if (copy.Balance is { } balance)
            ledger.Adopt(balance);
        kx_Lobby.Instance.UpdateCoinsText();
    }
}
