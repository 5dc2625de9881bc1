namespace Orvek.Online;

/// <summary>A device's microphone: mono samples at <see cref="Sound.SampleRate"/>.</summary>
public interface IMicrophone
{
    /// <summary>It records only while this is set.</summary>
    bool IsOn { set; }

    /// <summary>Fills <paramref name="samples"/> if that many have been recorded; never waits.</summary>
    bool TryRead(Span<float> samples);
}
